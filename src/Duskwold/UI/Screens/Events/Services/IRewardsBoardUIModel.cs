using Duskwold.UI.Framework.Widgets.Milestones;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The two reward tracks: one step per goal, the progress bar over the goals with the points collected, and
/// whether the pass is owned.</summary>
public interface IRewardsBoardUIModel
{
    IReadOnlyList<IMilestoneRewardsTandemUIModel> RewardsTandems { get; }

    /// <summary>One milestone per goal of the event (its position from 1, its points, reached at a score at or above
    /// them) and the score; no milestones and 0 points without an event.</summary>
    IMilestonesProgressBarUIModel ProgressBarModel { get; }

    bool HasPremiumPass { get; }
}
