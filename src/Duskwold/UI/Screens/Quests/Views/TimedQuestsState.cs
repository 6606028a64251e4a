using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A daily or weekly tab: the draw's countdown and gift above its quests.</summary>
public abstract class TimedQuestsState : QuestsTabState
{
    public TimedQuestsHeaderWidget? _headerWidget;

    protected override BaseWidget? Head => _headerWidget;

    public override void Refresh()
    {
        _headerWidget?.Refresh();
        base.Refresh();
    }

    protected override void SetDataInternal()
    {
        base.SetDataInternal();
        _headerWidget?.SetData(_questUIModelsService?.GetTimedQuestsHeaderModel(QuestGroupType));
    }

    protected override void SetListenerInternal(IQuestItemWidgetEventsListener listener)
    {
        _headerWidget?.SetListener(listener);
        base.SetListenerInternal(listener);
    }
}
