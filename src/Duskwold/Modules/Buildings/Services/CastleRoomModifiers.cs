using Duskwold.Framework.Shared;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle room query the castle providers share: one modifier per castle source (improvements, then
/// advisors) filed under exactly (bonus type, target) that gives something now.</summary>
public static class CastleRoomModifiers
{
    /// <summary>The target under which castle bonuses for every building of their kind are filed.</summary>
    public const string ANY_TARGET = "any";

    public static IEnumerable<BonusModifierInfo> Query(ICastleRoomBonusesService castle, eBonusType bonusType, string? target)
    {
        foreach (var source in castle.GetProvidersForTypeAndTarget(bonusType, target ?? ""))
        {
            var value = source.CurrentBonus;
            if (value > 0)
                yield return new BonusModifierInfo(source.ModifierType, value) { Extra1 = source.Id };
        }
    }

    /// <summary>The building's output resource for producers and converters; null for every other building.</summary>
    public static string? OutputResourceOf(Domain.IBuildingController? building) => (building as Domain.IOutputBuildingController)?.GetOutputResourceId();
}
