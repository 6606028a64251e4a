/*
 * Adds a timed header to the quest tab. Exposing it as Head lets the base class initialize, tick
 * and dispose it, while refresh, data and listener are forwarded here.
 */
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A daily or weekly tab: the draw's countdown and gift above its quests.</summary>
public abstract class TimedQuestsState : QuestsTabState
{
    public TimedQuestsHeaderWidget? HeaderWidget { get; set; }

    protected override BaseWidget? Head => HeaderWidget;

    public override void Refresh()
    {
        HeaderWidget?.Refresh();
        base.Refresh();
    }

    protected override void SetDataInternal()
    {
        base.SetDataInternal();
        // Without the models service the header receives null, which blanks its countdown.
        HeaderWidget?.SetData(_questUIModelsService?.GetTimedQuestsHeaderModel(QuestGroupType));
    }

    protected override void SetListenerInternal(IQuestItemWidgetEventsListener listener)
    {
        HeaderWidget?.SetListener(listener);
        base.SetListenerInternal(listener);
    }
}
