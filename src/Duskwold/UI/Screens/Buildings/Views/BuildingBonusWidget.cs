using Duskwold.UI.Screens.Buildings.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The kingdom-wide bonus a building provides: locked, growing with the next level, or at its top.</summary>
public sealed class BuildingBonusWidget : WidgetWithStates<IBuildingBonusUIModel>
{
    public override void RefreshData()
    {
        if (Model != null)
            SetState(Model.State.ToString());
    }
}
