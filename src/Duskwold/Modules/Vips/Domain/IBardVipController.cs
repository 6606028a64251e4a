namespace Duskwold.Modules.Vips.Domain;

/// <summary>The bard, whose visit offers rewards to choose from.</summary>
public interface IBardVipController : IVipController
{
    IReadOnlyList<BardVipReward> Rewards { get; }

    /// <summary>The reward at that index, the nearest one for an index out of range, and 10 wood (logged) when there
    /// is none; every reader of a reward by index goes through it.</summary>
    BardVipReward GetRewardSafe(int rewardIndex);
}
