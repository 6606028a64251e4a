using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The ranking prizes of a finished event: the player's tier, the player and the tier's prizes.</summary>
public interface IRankingRewardsMenuUIModel
{
    eRankingType Tier { get; }

    IRankingPlayerUIModel PlayerModel { get; }

    IReadOnlyList<IRankingTierRewardUIModel> TierRewards { get; }
}
