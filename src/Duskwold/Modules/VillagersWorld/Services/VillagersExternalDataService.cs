using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>Villagers live unless a battle or a raid is fought; of those only raids exist yet.</summary>
public sealed class VillagersExternalDataService : IVillagersExternalDataService
{
    [Inject] private IAttackSystem _attack = null!;

    public bool ShouldTick => !_attack.IsAttackPhase;
}
