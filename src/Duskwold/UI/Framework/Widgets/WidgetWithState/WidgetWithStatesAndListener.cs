namespace Duskwold.UI.Framework.Widgets.WidgetWithState;

/// <summary>A container whose every look, shown or not, reports to one listener.</summary>
public abstract class WidgetWithStatesAndListener<MODEL, LISTENER> : WidgetWithStates<MODEL>
{
    protected LISTENER? _listener;

    public void SetListener(LISTENER listener)
    {
        _listener = listener;
        foreach (var state in StateWidgets)
        {
            if (state is StateWidgetWithListener<MODEL, LISTENER> withListener)
            {
                withListener.SetListener(listener);
            }
        }
    }
}
