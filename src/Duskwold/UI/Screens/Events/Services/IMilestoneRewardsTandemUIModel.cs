namespace Duskwold.UI.Screens.Events.Services;

/// <summary>One step of the board: its goal, its free reward and its premium reward (new models on every read).</summary>
public interface IMilestoneRewardsTandemUIModel
{
    int GoalValue { get; }

    IMilestoneRewardUIModel RewardRegular { get; }

    IMilestoneRewardUIModel RewardPremium { get; }
}
