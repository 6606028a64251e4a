namespace Duskwold.UI.Screens.Events.Services;

/// <summary>One reward of a step, read live.</summary>
public interface IMilestoneRewardUIModel
{
    string Id { get; }

    /// <summary>The number after the id's last "_"; -1 when it has none.</summary>
    int Position { get; }

    eMilestoneRewardState State { get; }

    string RewardIcon { get; }

    int RewardAmount { get; }

    bool IsPremium { get; }
}
