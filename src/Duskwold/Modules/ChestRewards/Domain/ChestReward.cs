using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>A reward of chests, purchases, events, dungeons and collections; only its amount changes after it is made.</summary>
public sealed class ChestReward(eRewardType rewardType, string rewardId, double amount, bool isServerReward) : IChestReward
{
    public eRewardType RewardType { get; } = rewardType;

    public string RewardId { get; } = rewardId;

    public double Amount { get; set; } = amount;

    public bool IsServerReward { get; } = isServerReward;

    public void Merge(IChestReward other)
    {
        if (other.RewardType == RewardType && string.Equals(other.RewardId, RewardId, StringComparison.Ordinal))
            Amount += other.Amount;
    }

    public override string ToString() => $"{RewardType} {RewardId} x{Amount}{(IsServerReward ? " (server)" : "")}";
}
