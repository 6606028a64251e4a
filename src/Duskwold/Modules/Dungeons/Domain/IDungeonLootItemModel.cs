using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A reward of a room (before the loot multiplier) or an item of a run's loot (after it).</summary>
public interface IDungeonLootItemModel
{
    string Id { get; }

    eRewardType RewardType { get; }

    double BaseAmount { get; }
}
