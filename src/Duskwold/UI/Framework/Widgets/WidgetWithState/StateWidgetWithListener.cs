namespace Duskwold.UI.Framework.Widgets.WidgetWithState;

/// <summary>A look that reports to a listener (a controller or a parent widget).</summary>
public abstract class StateWidgetWithListener<DATA, LISTENER> : StateWidget<DATA>
{
    protected LISTENER? _listener;

    public void SetListener(LISTENER listener)
    {
        _listener = listener;
        SetListenerInternal(listener);
    }

    protected virtual void SetListenerInternal(LISTENER listener)
    {
    }

    protected override void DisposeInternal() => _listener = default;
}
