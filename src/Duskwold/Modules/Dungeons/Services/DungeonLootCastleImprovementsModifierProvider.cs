/*
 * Lists the castle's loot bonuses as modifiers, one for each provider whose current bonus is above
 * 0.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The castle's loot bonuses (improvements, then advisors); they raise the loot of every dungeon.</summary>
public sealed class DungeonLootCastleImprovementsModifierProvider(ICastleRoomBonusesService castleBonuses) : IBonusModifierProvider
{
    /// <summary>
    /// DungeonBonusesService asks for its totals under this target too.
    /// </summary>
    public const string ANY_TARGET = "any";

    /// <summary>
    /// The dungeon id is not used. The query is lazy, so bonuses are read when it is enumerated.
    /// </summary>
    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "") =>
        castleBonuses.GetProvidersForTypeAndTarget(eBonusType.DUNGEON_LOOT_BONUS, ANY_TARGET)
            .Where(p => p.CurrentBonus > 0)
            .Select(p => new BonusModifierInfo(p.ModifierType, p.CurrentBonus) { Extra1 = p.Id });
}
