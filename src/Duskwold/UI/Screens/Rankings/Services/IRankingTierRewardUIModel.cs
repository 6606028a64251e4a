namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>One prize of a tier: its kind, its pictures and its amount.</summary>
public interface IRankingTierRewardUIModel
{
    eRankingTierRewardState State { get; }

    string RewardIcon { get; }

    int RewardAmount { get; }
}
