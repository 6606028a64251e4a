using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>Read live from the rankings; UNDEFINED (no prizes) without a ranking or a tier.</summary>
public sealed class RankingRewardsMenuUIModel(IRankingUIModelsService service) : IRankingRewardsMenuUIModel
{
    public eRankingType Tier => service.HasRanking ? service.CurrentTier?.RankingType ?? eRankingType.UNDEFINED : eRankingType.UNDEFINED;

    public IRankingPlayerUIModel PlayerModel => service.GetRankingPlayerUIModel();

    public IReadOnlyList<IRankingTierRewardUIModel> TierRewards => service.GetTierRewards(Tier);
}
