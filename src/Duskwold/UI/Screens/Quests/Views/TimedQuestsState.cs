namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A daily or weekly tab: the draw's countdown and gift above its quests.</summary>
public abstract class TimedQuestsState : QuestsTabState
{
    public TimedQuestsHeaderWidget? _headerWidget;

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

    protected override void InitializeInternal()
    {
        _headerWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        _headerWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        _headerWidget?.SubscribeToEvents();
        base.SubscribeToEventsInternal();
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _headerWidget?.UnSubscribeToEvents();
        base.UnSubscribeToEventsInternal();
    }

    protected override void TickInternal(float deltaTime)
    {
        _headerWidget?.Tick(deltaTime);
        base.TickInternal(deltaTime);
    }

    protected override void SetListenerInternal(IQuestItemWidgetEventsListener listener)
    {
        _headerWidget?.SetListener(listener);
        base.SetListenerInternal(listener);
    }
}
