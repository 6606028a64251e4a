using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The rows of a quest list, from a pool; each row hears of the listener before it gets its quest.</summary>
public sealed class QuestsListWidget : WidgetsPool<QuestsListItemWidget, IQuestUIModel>
{
    private IQuestItemWidgetEventsListener? _listener;

    public void SetListener(IQuestItemWidgetEventsListener? listener) => _listener = listener;

    /// <summary>The same quests in the same order keep their rows, which read their quests again; anything else
    /// makes the rows anew.</summary>
    public void Show(IReadOnlyList<IQuestUIModel> quests)
    {
        if (Widgets.Count == quests.Count && Widgets.Select(w => w.Model?.Id).SequenceEqual(quests.Select(q => q.Id)))
        {
            RefreshWidgets();
            return;
        }
        DespawnWidgets();
        SpawnWidgets(quests);
    }

    protected override void SetDataToSpawnedWidget(QuestsListItemWidget widget, IQuestUIModel model)
    {
        if (_listener != null)
        {
            widget.SetListener(_listener);
        }
        widget.SetData(model);
    }
}
