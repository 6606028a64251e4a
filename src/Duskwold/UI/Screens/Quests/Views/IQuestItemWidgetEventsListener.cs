using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>What the quest widgets ask of the menu's controller.</summary>
public interface IQuestItemWidgetEventsListener
{
    void OnGoToQuestButtonClicked(string questId);

    void OnClaimQuestRewardClicked(string questId, SceneObject? sourceObject);

    void OnClaimQuestGroupRewardClicked(string questGroupId);
}
