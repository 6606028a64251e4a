using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The strip's looks; the one shown is named after the model's state.</summary>
public sealed class FooterQuestsWidgetStates : WidgetWithStates<IFooterQuestsWidgetUIModel>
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
