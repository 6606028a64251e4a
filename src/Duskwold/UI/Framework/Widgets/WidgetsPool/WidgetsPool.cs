using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.Framework.Pools;

namespace Duskwold.UI.Framework.Widgets.WidgetsPool;

/// <summary>
/// A list that shows one child per model, taking the children from a pool of reusable instances of one template:
/// a rebuild is a despawn of all and a spawn per model, which hands out the same instances again in the same order.
/// Only a list longer than any before creates instances (the pool grows; nothing is refused).
/// </summary>
public abstract class WidgetsPool<WIDGET, MODEL> : BaseWidget
    where WIDGET : BaseWidget, IPooledWidget<MODEL>
{
    public Template? WidgetTemplate { get; set; }
    public SceneObject? WidgetsRoot { get; set; }
    public int InitialSize { get; set; } = 3;

    [Inject] private DiContainer? _diContainer = null;

    private InternalPool<WIDGET>? _pool;
    private readonly List<WIDGET> _widgets = new();

    public IReadOnlyList<WIDGET> Widgets => _widgets;

    /// <summary>Instances the pool holds, in use or free.</summary>
    public int PoolSize => _pool?.Size ?? 0;

    public DiContainer? Container
    {
        get => _diContainer;
        set => _diContainer = value;
    }

    public void SpawnWidgets(IEnumerable<MODEL> models)
    {
        foreach (var model in models)
        {
            SpawnWidget(model);
        }

        SpawnWidgetsInternal();
    }

    public WIDGET SpawnWidget(MODEL model)
    {
        var widget = Pool.Spawn();
        widget.Initialize();
        SetDataToSpawnedWidget(widget, model);
        _widgets.Add(widget);
        return widget;
    }

    public void RefreshWidgets()
    {
        foreach (var widget in _widgets)
        {
            widget.RefreshData();
        }
    }

    public void DespawnWidgets()
    {
        foreach (var widget in _widgets)
        {
            widget.Dispose();
            _pool?.Despawn(widget);
        }

        _widgets.Clear();
        DespawnWidgetsInternal();
    }

    public void DespawnWidget(WIDGET widget)
    {
        widget.Dispose();
        _pool?.Despawn(widget);
        _widgets.Remove(widget);
    }

    public WIDGET? FindWidget(Func<WIDGET, bool> filter) => _widgets.FirstOrDefault(filter);

    protected virtual void SpawnWidgetsInternal()
    {
    }

    protected virtual void DespawnWidgetsInternal()
    {
    }

    protected virtual void SetDataToSpawnedWidget(WIDGET widget, MODEL model) => widget.SetData(model);

    protected override void InitializeInternal()
    {
        _widgets.Clear();
        if (WidgetTemplate != null && WidgetsRoot != null && _diContainer != null)
        {
            _pool = new InternalPool<WIDGET>(WidgetTemplate, WidgetsRoot, InitialSize, _diContainer);
        }
    }

    protected override void DisposeInternal() => DespawnWidgets();

    protected override void TickInternal(float deltaTime)
    {
        foreach (var widget in _widgets)
        {
            widget.Tick(deltaTime);
        }
    }

    private InternalPool<WIDGET> Pool => _pool ?? throw new InvalidOperationException(
        "the widget pool " + Name + " was not initialised with a template, a container and an injection container");
}
