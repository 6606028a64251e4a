namespace Duskwold.Server.Model;

/// <summary>The game's in-game product row.</summary>
public class DuskwoldInGameStaticModel : InGameStaticModel
{
}
