using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// The hired managers' cards-to-draw and raid-taps multipliers. The managers are found when first asked: their
/// events reach the progress goals, which reach the game's services, the witch among them.
/// </summary>
public sealed class WitchRewardsBonusService(DiContainer container) : IWitchRewardsBonusService
{
    private IManagersBonusService? _managers;

    public int GetCardsToDrawMultiplier() => Managers.GetCardsToDrawMultiplier();

    public float GetWitchAttackCountMultiplier() => Managers.GetAttackCountMultiplier();

    private IManagersBonusService Managers => _managers ??= container.Resolve<IManagersBonusService>();
}
