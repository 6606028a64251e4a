namespace Duskwold.UI.Framework.Widgets.WidgetsPool;

/// <summary>A child of a pool widget: given a model, it redraws from it.</summary>
public interface IPooledWidget<MODEL>
{
    MODEL? Model { get; }

    void SetData(MODEL model);

    void RefreshData();
}
