using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The castle room query the castle providers share: one modifier per castle source (improvements, then advisors)
/// filed under exactly (bonus type, target) that gives something now. A key whose cached total gives nothing is
/// not walked.
/// </summary>
public static class CastleRoomModifiers
{
    /// <summary>The target under which castle bonuses for every building of their kind are filed.</summary>
    public const string ANY_TARGET = "any";

    public static void Query(BonusRecordsCache<string> records, ICastleRoomBonusesService castle, eBonusType bonusType, string? target)
    {
        target ??= "";
        if (castle.GetTotalBonus(bonusType, target) <= 0)
            return;
        foreach (var source in castle.GetProvidersForTypeAndTarget(bonusType, target))
        {
            var value = source.CurrentBonus;
            if (value > 0)
                records.Add(source.ModifierType, value, source.Id);
        }
    }

    /// <summary>The named target's records (unless it is empty), then the "any" ones.</summary>
    public static void QueryWithAny(BonusRecordsCache<string> records, ICastleRoomBonusesService castle, eBonusType bonusType, string? target)
    {
        if (!string.IsNullOrEmpty(target))
            Query(records, castle, bonusType, target);
        Query(records, castle, bonusType, ANY_TARGET);
    }

    /// <summary>The building's output resource for producers and converters; null for every other building.</summary>
    public static string? OutputResourceOf(IBuildingController? building) => (building as IOutputBuildingController)?.GetOutputResourceId();
}
