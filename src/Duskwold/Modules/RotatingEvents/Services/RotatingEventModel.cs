/*
 * Joins the template and run of the current event with the player's mutable progress in it. The
 * rows and both reward tracks are fixed at construction, while the score, pass, chest flags and
 * cinematic flag start at their defaults and are set from outside, mainly through the controller.
 * Progress along the goals is worked out from the score on each read, so there is nothing to keep
 * in step.
 */
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The current event: its rows, score, pass and chest board.</summary>
public sealed class RotatingEventModel(
    IRotatingEventStaticModel staticModel,
    IRotatingEventDynamicModel dynamicModel,
    IReadOnlyList<IRotatingEventRewardStaticModel> rewards,
    IReadOnlyList<IRotatingEventRewardStaticModel> premiumRewards) : IRotatingEventModel
{
    public IRotatingEventStaticModel StaticModel { get; } = staticModel;

    public IRotatingEventDynamicModel DynamicModel { get; } = dynamicModel;

    public int Score { get; private set; }

    /// <summary>
    /// Gives each goal an equal share of the bar, whatever its size, and fills the current share
    /// linearly. With goals 10 and 30 and score 20, the first goal gives 0.5 and half of the second
    /// gives 0.25, so the result is 0.75. Goals must be in ascending order, since the walk stops at
    /// the first one not reached.
    /// </summary>
    public float NormalizedProgressBetweenGoals
    {
        get
        {
            var goals = StaticModel.ProgressGoals;
            if (goals.Count == 0)
            {
                return 0f;
            }
            var share = 1f / goals.Count;
            var progress = 0f;
            var previous = 0;
            foreach (var goal in goals)
            {
                if (Score >= goal)
                {
                    progress += share;
                    previous = goal;
                    continue;
                }
                if (Score - previous > 0 && goal > previous)
                {
                    progress += (float)(Score - previous) / (goal - previous) * share;
                }
                break;
            }
            return Math.Clamp(progress, 0f, 1f);
        }
    }

    public IReadOnlyList<IRotatingEventRewardStaticModel> Rewards { get; } = rewards;

    public IReadOnlyList<IRotatingEventRewardStaticModel> PremiumRewards { get; } = premiumRewards;

    public bool HasPremiumPass { get; set; }

    public bool[] ChestsOpened { get; set; } = [];

    public bool HasWatchedGachaCinematic { get; set; }

    /// <summary>
    /// The free track is searched first, so an id present in both counts as free. An unknown id
    /// gives -1 with isPremiumReward false.
    /// </summary>
    public int FindRewardIndex(string rewardId, out bool isPremiumReward)
    {
        isPremiumReward = false;
        var index = IndexOf(Rewards, rewardId);
        if (index >= 0)
        {
            return index;
        }
        index = IndexOf(PremiumRewards, rewardId);
        isPremiumReward = index >= 0;
        return index;
    }

    public void AddScore(int amount) => Score += amount;

    public void SetScore(int amount) => Score = amount;

    private static int IndexOf(IReadOnlyList<IRotatingEventRewardStaticModel> track, string rewardId)
    {
        for (var i = 0; i < track.Count; i++)
        {
            if (track[i].Id == rewardId)
            {
                return i;
            }
        }
        return -1;
    }
}
