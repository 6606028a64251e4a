using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Domain;

/// <summary>
/// The current event's world ranking: the player's 0-based place, score and tier, the lists the server sent, the
/// score upload and the claim of the tier's prizes once the event has finished.
/// </summary>
public interface IRankingsService
{
    /// <summary>The player's 0-based place in the main ranking; 0 without one.</summary>
    int Position { get; }

    /// <summary>The player's score in the main ranking; 0 without one.</summary>
    int Score { get; }

    IDuskwoldRankingModel? Ranking { get; }

    IDuskwoldRankingModel? UpperRanking { get; }

    IDuskwoldRankingModel? LowerRanking { get; }

    /// <summary>The current event's tier that holds <see cref="Position"/>, or none.</summary>
    IRankingTierStaticModel? RankTier { get; }

    bool HasClaimedRankingRewards(string eventId);

    void UpdateRankingScore(bool forceUpdate, Action? onUpdateOK, Action? onUpdateFail);

    void RefreshRanking(Action? onRefreshOK, Action? onRefreshFail);

    /// <summary>Claims the prizes of the current run's tier; any failure reports the call-error code 2.</summary>
    void ClaimRewards(Action<IReadOnlyList<GachaPrizesModel>> onClaimRewardsSucceed, Action<int> onClaimRewardsFailed);

    IRankingTierStaticModel? GetRankingTier(eRankingType rankingType);

    IRankingTierStaticModel? GetRankingTier(string rankingTierId);
}
