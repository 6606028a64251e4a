using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The wonder stands complete: only the look its template draws.</summary>
public sealed class WonderMaxedStateWidget : StateWidget<IWonderWidgetUIModel>
{
    public override string StateID => "MAXED";
}
