using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Rankings;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The read side of the ranking screens: every model is made new and reads the rankings live.</summary>
public interface IRankingUIModelsService
{
    IRankingMenuUIModel GetRankingMenuModel();

    IRankingTierUIModel GetRankingTierModel(eRankingType rankingType);

    /// <summary>The prizes of the current event's tier of that type, in the tier's order; empty without the tier.</summary>
    IReadOnlyList<IRankingTierRewardUIModel> GetTierRewards(eRankingType rankingType);

    /// <summary>The spin of the tier's first chest prize; false (and empty) when it has none.</summary>
    bool TryGetTierRewardSpinId(eRankingType rankingType, out string spinId);

    IRankingPlayerUIModel GetRankingPlayerUIModel();

    /// <summary>The players above the player, the player, the players below; none without a ranking or a score.</summary>
    IReadOnlyList<IRankingPlayerUIModel>? GetRankingRelativePlayerUIModels();

    IRankingRelativeCurrentPositionUIModel GetRankingRelativeCurrentPositionUIModel();

    IRankingOverviewUIModel GetRankingOverviewModel();

    /// <summary>"icon_medal_" and the lower-case tier (with "_small"); empty for UNDEFINED.</summary>
    string GetMedalIcon(eRankingType rankingType, bool smallIcon);

    /// <summary>The type of the current event's tier that holds the player's place; UNDEFINED when none does.</summary>
    eRankingType GetRankingType();

    bool HasRanking { get; }

    int Position { get; }

    int Score { get; }

    int RowCount { get; }

    RankingItemModel? Row(int index);

    IRankingTierStaticModel? CurrentTier { get; }

    string FullNick { get; }

    string CurrentAvatarIcon { get; }
}
