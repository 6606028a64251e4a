using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Rankings.Domain;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>One tier row of the current event; without a row (this event has no such tier) it shows nothing to win.</summary>
public sealed class RankingTierUIModel(IRankingTierStaticModel? tier, eRankingType type, IRankingUIService ui, IRankingUIModelsService models) : IRankingTierUIModel
{
    public bool HasTier => tier != null;

    public string TierGrade => ui.GetGrade(type);

    public int TierTopLimit => tier == null ? 0 : ui.GetTierTopLimitIndex(tier.Id) + 1;

    public IReadOnlyList<IRankingTierRewardUIModel> TierRewards => models.GetTierRewards(type);
}
