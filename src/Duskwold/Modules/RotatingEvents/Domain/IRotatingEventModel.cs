namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The current event as it stands: its rows, the score, the pass and the event chest board.</summary>
public interface IRotatingEventModel
{
    IRotatingEventStaticModel StaticModel { get; }

    IRotatingEventDynamicModel DynamicModel { get; }

    int Score { get; }

    /// <summary>How far the score has come along the goals, each goal an equal share, 0 to 1.</summary>
    float NormalizedProgressBetweenGoals { get; }

    IReadOnlyList<IRotatingEventRewardStaticModel> Rewards { get; }

    IReadOnlyList<IRotatingEventRewardStaticModel> PremiumRewards { get; }

    bool HasPremiumPass { get; }

    bool[] ChestsOpened { get; }

    bool HasWatchedGachaCinematic { get; }

    /// <summary>The step of the id on the free track, else on the premium track; -1 when neither holds it.</summary>
    int FindRewardIndex(string rewardId, out bool isPremiumReward);
}
