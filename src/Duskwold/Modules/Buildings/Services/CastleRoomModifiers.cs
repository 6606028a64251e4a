using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The castle room query the castle providers share: one modifier per castle source (improvements, then advisors)
/// filed under exactly (bonus type, target) that gives something now. A key whose cached total gives nothing is
/// not walked, so a building without castle bonuses is evaluated every frame without allocating.
/// </summary>
public static class CastleRoomModifiers
{
    /// <summary>The target under which castle bonuses for every building of their kind are filed.</summary>
    public const string ANY_TARGET = "any";

    /// <summary>Adds the key's records to <paramref name="records"/>, made on the first record.</summary>
    public static List<BonusModifierInfo>? Query(List<BonusModifierInfo>? records, ICastleRoomBonusesService castle, eBonusType bonusType, string? target)
    {
        target ??= "";
        if (castle.GetTotalBonus(bonusType, target) <= 0)
            return records;
        foreach (var source in castle.GetProvidersForTypeAndTarget(bonusType, target))
        {
            var value = source.CurrentBonus;
            if (value > 0)
                (records ??= []).Add(new BonusModifierInfo(source.ModifierType, value) { Extra1 = source.Id });
        }
        return records;
    }

    /// <summary>The named target's records (unless it is empty), then the "any" ones.</summary>
    public static List<BonusModifierInfo>? QueryWithAny(List<BonusModifierInfo>? records, ICastleRoomBonusesService castle, eBonusType bonusType, string? target)
    {
        if (!string.IsNullOrEmpty(target))
            records = Query(records, castle, bonusType, target);
        return Query(records, castle, bonusType, ANY_TARGET);
    }

    public static IEnumerable<BonusModifierInfo> Result(List<BonusModifierInfo>? records) => records ?? (IEnumerable<BonusModifierInfo>)[];

    /// <summary>The building's output resource for producers and converters; null for every other building.</summary>
    public static string? OutputResourceOf(IBuildingController? building) => (building as IOutputBuildingController)?.GetOutputResourceId();
}
