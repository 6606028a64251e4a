using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The hired managers' cards-to-draw and raid-taps multipliers.</summary>
public sealed class WitchRewardsBonusService : IWitchRewardsBonusService
{
    [Inject] private IManagersBonusService _managers = null!;

    public int GetCardsToDrawMultiplier() => _managers.GetCardsToDrawMultiplier();

    public float GetWitchAttackCountMultiplier() => _managers.GetAttackCountMultiplier();
}
