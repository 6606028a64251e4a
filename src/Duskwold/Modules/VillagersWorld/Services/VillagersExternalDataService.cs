using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>Villagers live unless a battle field is up or a raid is in its attack phase: both take the village's
/// place on the screen.</summary>
public sealed class VillagersExternalDataService : IVillagersExternalDataService
{
    [Inject] private IVisualBattleSystem _visualBattle = null!;
    [Inject] private IAttackSystem _attack = null!;

    public bool ShouldTick => !_visualBattle.IsBattlePhase && !_attack.IsAttackPhase;
}
