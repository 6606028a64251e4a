using Duskwold.UI.Screens.Buildings.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A wonder's body in the building menu: a row per resource its next step still gathers, filled tap by tap.</summary>
public sealed class WonderWidget : WidgetWithStates<IWonderWidgetUIModel>
{
    public override void RefreshData()
    {
        if (Model != null)
            SetState(Model.State.ToString());
    }
}
