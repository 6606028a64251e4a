/*
 * Gathers the modifiers for a dungeon's loot from two providers, the castle's and the run's
 * blessings, and leaves the calculation to its base class.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>A run's loot multiplier: 1 plus the castle's loot bonuses and the run's reward-multiplier blessings.</summary>
public sealed class DungeonLootBonusResolver : BonusResolver
{
    /// <summary>
    /// Both providers share one interface, so the binding ids tell them apart.
    /// </summary>
    [Inject(Id = DungeonConstants.DUNGEON_LOOT_CASTLE_IMPROVEMENTS_MODIFIER_ID)] private IBonusModifierProvider _castle = null!;
    [Inject(Id = DungeonConstants.DUNGEON_LOOT_BLESSINGS_MODIFIER_ID)] private IBonusModifierProvider _blessings = null!;

    /// <summary>
    /// Castle modifiers come first, then those of the blessings.
    /// </summary>
    public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) =>
        _castle.GetModifierInfos(id).Concat(_blessings.GetModifierInfos(id));

    public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => [];
}
