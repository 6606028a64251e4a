/*
 * Stores the model first, then runs SetDataInternal and Refresh, so both hooks can already read
 * Model; the enter and exit hooks are called by the container that switches between looks.
 */
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Widgets.WidgetWithState;

/// <summary>One look of a widget with states, chosen by its <see cref="StateID"/>.</summary>
public abstract class StateWidget<MODEL> : BaseWidget
{
    private MODEL? _model;

    public MODEL? Model => _model;

    public abstract string StateID { get; }

    public void SetData(MODEL model)
    {
        _model = model;
        SetDataInternal();
        Refresh();
    }

    public virtual void Refresh()
    {
    }

    protected internal virtual void OnStateEnter()
    {
    }

    protected internal virtual void OnStateExit()
    {
    }

    protected virtual void SetDataInternal()
    {
    }
}
