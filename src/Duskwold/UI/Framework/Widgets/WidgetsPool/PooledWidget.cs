using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Widgets.WidgetsPool;

/// <summary>The base of a pooled child: <see cref="SetDataInternal"/> runs once per model, <see cref="RefreshData"/> draws it (again on refresh).</summary>
public abstract class PooledWidget<MODEL> : BaseWidget, IPooledWidget<MODEL>
{
    private MODEL? _model;

    public virtual MODEL? Model => _model;

    public virtual void SetData(MODEL model)
    {
        _model = model;
        SetDataInternal();
        RefreshData();
    }

    public virtual void RefreshData()
    {
    }

    protected virtual void SetDataInternal()
    {
    }
}
