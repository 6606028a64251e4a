using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A group's quest list, in the look its model's state names.</summary>
public sealed class QuestsWidget : WidgetWithStatesAndListener<IQuestsWidgetUIModel, IQuestItemWidgetEventsListener>
{
    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is { } model)
        {
            SetState(model.State.ToString());
        }
    }
}
