/*
 * Holds one loot entry's id, reward type and base amount, of which only the amount can change
 * after construction.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.Services;

public sealed class DungeonLootItemModel(string id, eRewardType rewardType, double baseAmount) : IDungeonLootItemModel
{
    public string Id { get; } = id;

    public eRewardType RewardType { get; } = rewardType;

    public double BaseAmount { get; set; } = baseAmount;
}
