namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>A tier of the tier menu: its grade, the last place it covers (as players count) and its prizes.</summary>
public interface IRankingTierUIModel
{
    bool HasTier { get; }

    string TierGrade { get; }

    int TierTopLimit { get; }

    IReadOnlyList<IRankingTierRewardUIModel> TierRewards { get; }
}
