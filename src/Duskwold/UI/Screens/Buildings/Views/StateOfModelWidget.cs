using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A widget with states whose look is named by its model's state, read again on every refresh.</summary>
public abstract class StateOfModelWidget<MODEL> : WidgetWithStates<MODEL>
{
    public override void RefreshData()
    {
        if (Model is { } model)
            SetState(StateOf(model));
    }

    protected abstract string StateOf(MODEL model);
}
