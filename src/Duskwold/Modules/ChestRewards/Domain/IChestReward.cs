using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>
/// One reward handed out on its own: its kind, what it gives, how much, and whether the server already credited it
/// (then the reward screens never claim its premium currency or cards again).
/// </summary>
public interface IChestReward
{
    eRewardType RewardType { get; }

    string RewardId { get; }

    double Amount { get; }

    bool IsServerReward { get; }

    /// <summary>Adds the other's amount when it gives the same thing (same kind, same id); otherwise nothing.</summary>
    void Merge(IChestReward other);
}
