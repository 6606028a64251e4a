using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The three quest actions: claim a quest, claim a group's gift, go where a quest advances.</summary>
public interface IQuestsUIService
{
    /// <summary>Claims the quest, its reward flying from <paramref name="rewardSourceObject"/>, and plays the claim sound.</summary>
    void ClaimQuestReward(string questId, SceneObject? rewardSourceObject);

    void GoToQuest(string questId);

    void ClaimQuestGroupRewards(string questGroupId);
}
