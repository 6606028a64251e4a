/*
 * Adds the unfinished quest's bar and progress text to the description drawn by its base, and
 * sends the player to that quest when the button is pressed.
 */
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Widgets.Common;
using State = Duskwold.UI.Screens.Quests.Services.IFooterQuestsWidgetUIModel.eState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A quest still to do: its bar and "done/goal", and Go.</summary>
public sealed class FooterQuestsWidget_QuestInProgress : FooterQuestState
{
    public ProgressBarWidget? Slider { get; set; }
    public Text? ProgressLabel { get; set; }

    public override string StateID => nameof(State.QuestInProgress);

    public override void Refresh()
    {
        base.Refresh();
        // With no quest or no models service, the bar and its label keep their last values.
        if (QuestId is not { } id || _questsModelsService == null)
        {
            return;
        }
        // The 0f sets the bar at once, without a slide.
        Slider?.SetProgressManually(_questsModelsService.GetQuestProgress01(id), 0f);
        if (ProgressLabel != null)
        {
            ProgressLabel.Value = _questsModelsService.GetQuestProgressFormatted(id);
        }
    }

    protected override void OnButtonPressed()
    {
        if (QuestId is { } id)
        {
            _questsService?.GoToQuest(id);
        }
    }
}
