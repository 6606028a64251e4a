using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>What the premium pass popup shows: the legendary hero, the pass's store card and what it gives.</summary>
public interface IPremiumPassPopupUIModel
{
    /// <summary>An event exists, has started and has not finished.</summary>
    bool HasEventStarted { get; }

    string LegendaryHeroId { get; }

    ILegendaryHeroUIModel LegendaryHeroModel { get; }

    /// <summary>The pass's store card; none when the in-app table lacks the pass.</summary>
    IInAppUIModel? InAppModel { get; }

    /// <summary>The premium track's rewards merged by id, heroes first, then chests, then resources.</summary>
    IReadOnlyList<IPremiumPassRewardUIModel> RewardModels { get; }
}
