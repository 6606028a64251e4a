/*
 * Passes a press on a completed quest's row to the listener as a claim, and names the button after
 * the quest.
 */
using Duskwold.UI.Screens.Quests.Services;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A quest done: its button claims the reward, which flies from the button.</summary>
public sealed class QuestCompletedState : QuestItemState
{
    public const string ClaimSuffix = "_ClaimButton";

    public override string StateID => nameof(eQuestListState.QUEST_COMPLETED);

    protected override void NameFor(string questId)
    {
        if (Button != null)
        {
            Button.SceneObject.Name = questId + ClaimSuffix;
        }
    }

    protected override void OnButtonPressed()
    {
        if (Model is { } model)
        {
            // Without a button the source object is null, and the claim is still sent.
            _listener?.OnClaimQuestRewardClicked(model.Id, Button?.SceneObject);
        }
    }
}
