using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One output multiplier per hired manager's "OUTPUT_MULTIPLIER" bonus.</summary>
public sealed class OutputAmountManagerModifierProvider : IBonusModifierProvider
{
    public const string OUTPUT_MULTIPLIER = "OUTPUT_MULTIPLIER";

    [Inject] private IManagersBonusService _managers = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "") =>
        _managers.GetUnlockedManagersBonus(OUTPUT_MULTIPLIER)
            .Select(bonus => new BonusModifierInfo(eBonusModifierType.Manager, bonus.Value) { Extra1 = bonus.Key })
            .ToList();
}
