using State = Duskwold.UI.Screens.Quests.Services.IFooterQuestsWidgetUIModel.eState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A quest done: Claim, and the reward flies from the strip.</summary>
public sealed class FooterQuestsWidget_QuestCompleted : FooterQuestState
{
    public override string StateID => nameof(State.QuestCompleted);

    protected override void OnButtonPressed()
    {
        if (QuestId is { } id)
        {
            _questsService?.ClaimQuestReward(id, SceneObject);
        }
    }
}
