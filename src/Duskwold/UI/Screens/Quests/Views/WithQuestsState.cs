/*
 * Shows the model's quests through a list widget, to which it forwards initialization, ticks,
 * disposal and the listener. The rows are filled in Refresh, not when the list is initialized.
 */
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The rows of the group's quests.</summary>
public sealed class WithQuestsState : StateWidgetWithListener<IQuestsWidgetUIModel, IQuestItemWidgetEventsListener>
{
    public QuestsListWidget? questsListWidget;

    public override string StateID => nameof(eQuestsWidgetState.WITH_QUESTS);

    public override void Refresh()
    {
        base.Refresh();
        // Without a model the list keeps the rows it has.
        if (Model is { } model)
        {
            questsListWidget?.Show(model.Quests);
        }
    }

    protected override void InitializeInternal() => questsListWidget?.Initialize();

    protected override void DisposeInternal()
    {
        // The list is disposed first, before the base class tears down its own part.
        questsListWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void TickInternal(float deltaTime) => questsListWidget?.Tick(deltaTime);

    protected override void SetListenerInternal(IQuestItemWidgetEventsListener listener) => questsListWidget?.SetListener(listener);
}
