namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The two reward tracks: one step per goal, the points collected and whether the pass is owned.</summary>
public interface IRewardsBoardUIModel
{
    IReadOnlyList<IMilestoneRewardsTandemUIModel> RewardsTandems { get; }

    int CurrentPoints { get; }

    bool HasPremiumPass { get; }
}
