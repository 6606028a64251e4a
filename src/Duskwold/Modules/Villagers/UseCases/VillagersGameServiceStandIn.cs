using Duskwold.Framework.Shared;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.UseCases;

/// <summary>Holds the place of the villagers module until it is built.</summary>
public sealed class VillagersGameServiceStandIn() : GameServiceStandIn("the villagers module"), IVillagersGameService
{
    public void Refresh()
    {
    }
}
