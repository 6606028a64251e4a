/*
 * Turns a press on an unfinished quest's row into the listener's go-to-quest call.
 */
using Duskwold.UI.Screens.Quests.Services;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A quest still to do: its button goes where the quest advances.</summary>
public sealed class QuestInProgressState : QuestItemState
{
    public const string NamePrefix = "InProgressState_";
    public const string GoSuffix = "_GoButton";

    public override string StateID => nameof(eQuestListState.QUEST_IN_PROGRESS);

    protected override void NameFor(string questId)
    {
        // Rows come from a pool, so the names must follow the quest: for q1 the look becomes
        // InProgressState_q1 and its button q1_GoButton.
        SceneObject.Name = NamePrefix + questId;
        if (Button != null)
        {
            Button.SceneObject.Name = questId + GoSuffix;
        }
    }

    protected override void OnButtonPressed()
    {
        if (Model is { } model)
        {
            _listener?.OnGoToQuestButtonClicked(model.Id);
        }
    }
}
