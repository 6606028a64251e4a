using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>One quest row, in the look its quest's state names.</summary>
public sealed class QuestsListItemWidget : WidgetWithStatesAndListener<IQuestUIModel, IQuestItemWidgetEventsListener>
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
