using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// What both looks of a quest row draw alike: the description, the bar set at once to the quest's progress with its
/// "done/goal" text, and the reward; each look adds its own button.
/// </summary>
public abstract class QuestItemState : StateWidgetWithListener<IQuestUIModel, IQuestItemWidgetEventsListener>
{
    public Text? Description { get; set; }
    public ProgressBarWidget? ProgressBar { get; set; }
    public Text? ProgressText { get; set; }
    public SceneObject? CurrencyReward { get; set; }
    public Image? RewardIcon { get; set; }
    public Text? RewardAmount { get; set; }
    public DuskwoldButtonBase? Button { get; set; }

    [Inject(Optional = true)] protected IQuestUIModelsService? _questUIModelsService = null;

    public override void Refresh()
    {
        base.Refresh();
        if (Model is not { } model)
        {
            return;
        }
        if (Description != null)
        {
            Description.Value = _questUIModelsService?.GetQuestDescriptionLocalized(model.Id) ?? model.DescriptionLocalized;
        }
        ProgressBar?.SetProgressManually(model.Progress, 0f);
        if (ProgressText != null)
        {
            ProgressText.Value = model.ProgressFormatted;
        }
        // a quest configured without rewards shows none
        var hasReward = model.RewardResource.Length > 0 && _questUIModelsService != null;
        CurrencyReward?.SetActive(hasReward);
        if (hasReward)
        {
            var reward = _questUIModelsService!.GetQuestReward(model);
            if (RewardIcon != null)
            {
                UiKit.Named(RewardIcon, CurrencyValueWidget.IconPrefix + reward.CurrencyType, slice: false);
            }
            if (RewardAmount != null)
            {
                RewardAmount.Value = reward.ValueFormatted;
            }
        }
        NameFor(model.Id);
    }

    /// <summary>Names the look's objects after the quest, so a tap can find them.</summary>
    protected abstract void NameFor(string questId);

    protected abstract void OnButtonPressed();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnButtonPressed);
}
