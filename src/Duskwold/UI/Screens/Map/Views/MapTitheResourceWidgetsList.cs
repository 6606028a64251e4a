/*
 * Lists a generator's daily resources with pooled item widgets. Initialising builds the pool, and
 * each SetData first returns the items shown before, then spawns one per model from the service.
 * Without a template, a container, an injection container or the service, the list stays empty.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.Framework.Pools;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The daily resources of one generator (a region's tithe, a location's yield), one pooled item each.</summary>
public sealed class MapTitheResourceWidgetsList : BaseWidget
{
    public SceneObject? Container { get; set; }
    public Template? ItemTemplate { get; set; }

    [Inject(Optional = true)] private DiContainer? _diContainer = null;
    [Inject(Optional = true)] private IDailyGeneratorsUIService? _dailyGeneratorsService = null;

    private readonly List<MapTitheResourceWidget> _widgets = [];
    private InternalPool<MapTitheResourceWidget>? _pool;

    public IReadOnlyList<MapTitheResourceWidget> Widgets => _widgets;

    public void SetData(string resourceGeneratorId)
    {
        foreach (var widget in _widgets)
        {
            // Disposed before it goes back, since the same widget may be spawned and initialised
            // again below.
            widget.Dispose();
            _pool?.Despawn(widget);
        }
        _widgets.Clear();
        // This is also the case when SetData comes before the first initialise: no pool exists
        // yet, so nothing is listed.
        if (_pool == null || _dailyGeneratorsService == null)
        {
            return;
        }
        foreach (var model in _dailyGeneratorsService.GetDailyResources(resourceGeneratorId))
        {
            var widget = _pool.Spawn();
            // A reused item may stand anywhere among its siblings; moving it last keeps the
            // service's order on screen.
            widget.SceneObject.Transform.SetAsLastSibling();
            widget.Initialize();
            widget.SetData(model);
            _widgets.Add(widget);
        }
    }

    protected override void InitializeInternal()
    {
        if (Container != null && ItemTemplate != null && _diContainer != null)
        {
            _pool = new InternalPool<MapTitheResourceWidget>(ItemTemplate, Container, 1, _diContainer);
        }
    }
}
