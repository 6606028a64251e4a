namespace Duskwold.Server.Model;

/// <summary>The game's inbox.</summary>
public class DuskwoldInboxDynamicModel : InBoxModel
{
}
