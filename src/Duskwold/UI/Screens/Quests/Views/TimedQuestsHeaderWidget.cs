/*
 * Shows a timed group's countdown and passes its reward progress to the nested reward widget.
 * SetData stores the model, and each tick recomputes the text from that model's remaining time, so
 * no timer is kept here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The head of a daily or weekly tab: the time left until the next draw, counted down every frame, and the
/// group's gift.</summary>
public sealed class TimedQuestsHeaderWidget : BaseWidget
{
    public const string CountdownFormat = "New quests in {0}";

    public TimedQuestsRewardWidget? RewardWidget { get; set; }
    public Text? CountdownLabel { get; set; }

    [Inject(Optional = true)] private IQuestUIModelsService? _questModelsService = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    private ITimedQuestsHeaderUIModel? _model;

    public void SetListener(IQuestItemWidgetEventsListener? listener) => RewardWidget?.SetListener(listener);

    public void SetData(ITimedQuestsHeaderUIModel? model)
    {
        _model = model;
        // With no model or no service, the reward widget is left with the data it already had.
        if (model != null && _questModelsService != null)
        {
            RewardWidget?.SetData(_questModelsService.GetQuestGroupTimedProgressModel(model.QuestGroupId));
        }
        // Drawn at once, so the label does not show the previous model's time until the next tick.
        ShowCountdown();
    }

    public void Refresh() => RewardWidget?.Refresh();

    protected override void InitializeInternal() => RewardWidget?.Initialize();

    protected override void DisposeInternal() => RewardWidget?.Dispose();

    protected override void TickInternal(float deltaTime) => ShowCountdown();

    private void ShowCountdown()
    {
        if (CountdownLabel == null)
        {
            return;
        }
        // A missing model counts as -1 and so blanks the label, while 0 seconds is still formatted
        // as a time.
        var seconds = _model?.TimeUntilQuestsReset ?? -1;
        var text = seconds < 0 ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, CountdownFormat,
            seconds.ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY, _texts));
        // This runs every tick, so the label is written only when the text differs.
        if (CountdownLabel.Value != text)
        {
            CountdownLabel.Value = text;
        }
    }
}
