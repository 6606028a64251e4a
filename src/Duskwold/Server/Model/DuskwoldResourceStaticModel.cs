using velmora.resources;

namespace Duskwold.Server.Model;

/// <summary>The game's resource and currency row.</summary>
public class DuskwoldResourceStaticModel : ResourceStaticModel
{
}
