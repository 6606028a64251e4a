/*
 * Asks the castle's bonus service for a total per bonus type, under the one target that stands for
 * every dungeon.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The castle's blessing bonuses, the same for every dungeon, cut to whole numbers.</summary>
public sealed class DungeonBonusesService(ICastleRoomBonusesService castleBonuses) : IDungeonBonusesService
{
    /// <summary>
    /// The dungeon id has no influence on the result, here or in the two methods below.
    /// </summary>
    public int GetRerollCostReduction(string dungeonId) => Total(eBonusType.DUNGEON_BLESSING_REROLL_FLAT_COST_REDUCTION);

    public int GetBlessingExtraDuration(string dungeonId) => Total(eBonusType.DUNGEON_BLESSING_DURATION_FLAT_BONUS);

    public int GetExtraBlessingsAmount(string dungeonId) => Total(eBonusType.DUNGEON_BLESSING_EXTRA_OPTIONS);

    /// <summary>
    /// The cast drops the fraction, so a total of 1.9 counts as 1.
    /// </summary>
    private int Total(eBonusType type) => (int)castleBonuses.GetTotalBonus(type, DungeonLootCastleImprovementsModifierProvider.ANY_TARGET);
}
