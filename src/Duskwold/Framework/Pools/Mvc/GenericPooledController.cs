using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools.Mvc;

/// <summary>Untyped views drawn from the <see cref="ObjectPool"/> on the controller's own object.</summary>
public class GenericPooledController : SceneComponent, IInitializable, IDisposable
{
    private bool _isInitialized;

    public ObjectPool? Pool { get; private set; }

    public virtual void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        Pool = SceneObject.GetComponent<ObjectPool>() ?? throw new InvalidOperationException($"{Name} has no object pool");
        Pool.Initialize();
    }

    /// <summary>Destroys every pooled view; a later show grows the pool again.</summary>
    public virtual void Dispose()
    {
        Pool?.Dispose();
        _isInitialized = false;
        GC.SuppressFinalize(this);
    }

    public virtual IUpdatableView? Show(IModel? model)
    {
        Initialize();
        var sceneObject = Pool!.Provide();
        var view = sceneObject.GetComponent<IUpdatableView>() ?? throw new InvalidOperationException($"the pooled object '{sceneObject.Name}' has no view");
        view.UpdateView(model);
        return view;
    }
}
