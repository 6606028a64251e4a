using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>Villagers live unless a battle or a raid is fought; until those features exist nothing is fought.</summary>
public sealed class VillagersExternalDataService : IVillagersExternalDataService
{
    public bool ShouldTick => true;
}
