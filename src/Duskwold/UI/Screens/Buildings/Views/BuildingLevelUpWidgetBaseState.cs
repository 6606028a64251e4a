using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>One look of the level-up panel; its name is the level-up state it shows.</summary>
public abstract class BuildingLevelUpWidgetBaseState : StateWidgetWithListener<IBuildingLevelUpUIModel, ILevelInfoWidgetListener>
{
    [Inject] protected IBuildingsUIModelsService _models = null!;
    [Inject] protected Localization? _texts = null;

    protected string BuildingId => Model?.BuildingId ?? "";
}
