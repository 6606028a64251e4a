using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The content under the tabs: the state of the tab's group type.</summary>
public sealed class QuestsTabContentWidget : WidgetWithStatesAndListener<IQuestsTabContentWidgetUIModel, IQuestItemWidgetEventsListener>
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
