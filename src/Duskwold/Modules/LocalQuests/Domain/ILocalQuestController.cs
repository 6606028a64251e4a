using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>One quest as the screens read and claim it.</summary>
public interface ILocalQuestController
{
    ILocalQuestModel Model { get; }

    /// <summary>The statistic's value less the start value.</summary>
    double CurrentValue { get; }

    /// <summary>1 once completed, else the current value over the goal value, 0 to 1.</summary>
    float Progress { get; }

    bool IsCompleted { get; }

    bool IsClaimed { get; }

    /// <summary>
    /// Grants the quest's reward, flying from <paramref name="source"/>, and marks the quest claimed; nothing for a
    /// quest that is claimed, not completed or being claimed. Gems are granted by the server first: a refused grant
    /// leaves the quest claimable. Answers whether it was claimed.
    /// </summary>
    Task<bool> Claim(SceneObject? source);
}
