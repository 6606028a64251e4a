using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Views;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>Pools villager figures per type under a container object of the app-lifetime scene, so they outlast a
/// city's scene; the pool grows and never shrinks, so each figure keeps its walk slot. The figures go with the pool
/// (the game scene unloading, a restart): a new game scene's pool would otherwise make a container of its own beside
/// the old one, whose figures would stay for the rest of the run.</summary>
public sealed class VillagerViewsPoolService : IVillagerViewsPoolService, IDisposable
{
    [Inject] private IVillagerViewTemplates _templates = null!;
    [Inject] private EngineLoop _engine = null!;

    private readonly Dictionary<string, TypeFigures> _free = new(StringComparer.Ordinal);
    private SceneObject? _container;

    public int Created { get; private set; }

    public VillagerView Spawn(string villagerType)
    {
        var figures = Figures(villagerType);
        if (figures.Free.TryPop(out var view))
        {
            view.SceneObject.SetActive(true);
            return view;
        }
        view = _templates.Create(villagerType, Container(villagerType));
        view.TimeSource = _engine.Time;
        Created++;
        // room for every figure made, so that a villager's leaving, whenever its fade ends, does not grow the stack
        figures.Free.EnsureCapacity(++figures.Made);
        return view;
    }

    public void Despawn(VillagerView view)
    {
        if (view.IsDestroyed) return;
        view.SceneObject.SetActive(false);
        Figures(view.VillagerType).Free.Push(view);
    }

    public void Dispose()
    {
        _free.Clear();
        _container?.Destroy();
        _container = null;
    }

    private TypeFigures Figures(string villagerType)
    {
        if (!_free.TryGetValue(villagerType, out var figures)) _free[villagerType] = figures = new TypeFigures();
        return figures;
    }

    private SceneObject Container(string villagerType)
    {
        if (_container is not { IsDestroyed: false })
        {
            _container = new SceneObject("Villagers");
            _engine.Scenes.MakePersistent(_container);
        }
        return _container.FindChild("SUB_" + villagerType) ?? new SceneObject("SUB_" + villagerType, _container);
    }

    /// <summary>A type's figures waiting in the pool, and how many of the type were made.</summary>
    private sealed class TypeFigures
    {
        public readonly Stack<VillagerView> Free = new();
        public int Made;
    }
}
