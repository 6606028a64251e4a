using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A tab's content: the quest list of its group type, fetched anew each time the tab is set, under the
/// tab's own head (the village's card, a draw's countdown and gift) when it has one, which lives and ticks with it.</summary>
public abstract class QuestsTabState : StateWidgetWithListener<IQuestsTabContentWidgetUIModel, IQuestItemWidgetEventsListener>
{
    public QuestsWidget? QuestsWidget { get; set; }

    protected virtual BaseWidget? Head => null;

    [Inject(Optional = true)] protected IQuestUIModelsService? _questUIModelsService = null;

    public abstract eQuestGroupType QuestGroupType { get; }

    public override string StateID => QuestGroupType.ToString();

    public override void Refresh()
    {
        base.Refresh();
        QuestsWidget?.Refresh();
    }

    protected override void SetDataInternal()
    {
        if (_questUIModelsService != null)
        {
            QuestsWidget?.SetData(_questUIModelsService.GetQuestsWidgetModel(QuestGroupType));
        }
    }

    protected override void InitializeInternal()
    {
        Head?.Initialize();
        QuestsWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Head?.Dispose();
        QuestsWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => Head?.SubscribeToEvents(), () => Head?.UnSubscribeToEvents());
        Subscriptions.On(() => QuestsWidget?.SubscribeToEvents(), () => QuestsWidget?.UnSubscribeToEvents());
    }

    protected override void TickInternal(float deltaTime)
    {
        Head?.Tick(deltaTime);
        QuestsWidget?.Tick(deltaTime);
    }

    protected override void SetListenerInternal(IQuestItemWidgetEventsListener listener) => QuestsWidget?.SetListener(listener);
}
