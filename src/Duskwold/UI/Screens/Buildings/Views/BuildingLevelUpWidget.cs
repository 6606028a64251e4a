using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The level-up panel: one look per next step of the building (build, wait for the build, level up, tier up, wait
/// for the tier-up, maxed), chosen by the level-up model's state on every re-read.
/// </summary>
public sealed class BuildingLevelUpWidget : WidgetWithStatesAndListener<IBuildingLevelUpUIModel, ILevelInfoWidgetListener>
{
    public override void RefreshData()
    {
        if (Model != null)
            SetState(Model.State.ToString());
    }
}
