/*
 * Gives the converter's looks their shared base: the injected models service and the shown
 * building's id.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

public abstract class ConverterBaseWidgetState : StateWidget<IConverterWidgetUIModel>
{
    [Inject] protected IBuildingsUIModelsService _models = null!;

    /// <summary>
    /// Empty rather than null while no model is set.
    /// </summary>
    protected string BuildingId => Model?.BuildingId ?? "";
}
