namespace Duskwold.Server.Model;

/// <summary>The game's store product row.</summary>
public class DuskwoldInAppStaticModel : InAppStaticModel
{
}
