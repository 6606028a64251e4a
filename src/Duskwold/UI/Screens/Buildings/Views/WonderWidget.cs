using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A wonder's body in the building menu: a row per resource its next step still gathers, filled tap by tap.</summary>
public sealed class WonderWidget : StateOfModelWidget<IWonderWidgetUIModel>
{
    protected override string StateOf(IWonderWidgetUIModel model) => model.State.ToString();
}
