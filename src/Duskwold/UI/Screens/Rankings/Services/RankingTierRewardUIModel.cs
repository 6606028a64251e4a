namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>A prize row of the event's rewards table as a tier shows it.</summary>
public sealed class RankingTierRewardUIModel(eRankingTierRewardState state, string icon, int amount) : IRankingTierRewardUIModel
{
    public eRankingTierRewardState State => state;

    public string RewardIcon => icon;

    public int RewardAmount => amount;
}
