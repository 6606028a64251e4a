/*
 * Hands out typed views from an object pool and takes them back. The inherited Show calls
 * ProvideView, which initializes on demand, takes an object from the pool and listens for its
 * view's destruction; FreeView cleans the view and returns its object. A destroyed view arrives at
 * OnViewDestroyed, which drops it from the pool.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools.Mvc;

/// <summary>Typed views drawn from an <see cref="ObjectPool"/>; disposing leaves the pool and its views alone.</summary>
public class PooledController<TModel, TView> : Controller<TModel, TView>
    where TModel : class, IModel
    where TView : View<TModel>
{
    private bool _isInitialized;

    public ObjectPool? Pool { get; set; }

    public override void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        // A pool assigned beforehand is kept; otherwise the one on this object is used.
        Pool ??= SceneObject.GetComponent<ObjectPool>() ?? throw new InvalidOperationException($"{Name} has no object pool");
        Pool.Initialize();
    }

    public override void Dispose()
    {
        _isInitialized = false;
        GC.SuppressFinalize(this);
    }

    public override TView ProvideView()
    {
        Initialize();
        var sceneObject = Pool!.Provide();
        var view = sceneObject.GetComponent<TView>() ?? throw new InvalidOperationException($"the pooled object '{sceneObject.Name}' has no {typeof(TView).Name}");
        // A view destroyed outside the pool must leave it, or a later show would hand out the dead object.
        RegisterView(view);
        return view;
    }

    public bool FreeView(TModel? model)
    {
        if (model == null)
        {
            return true;
        }

        var view = Views().FirstOrDefault(v => ReferenceEquals(v.Model, model));
        return view != null && FreeView(view);
    }

    public bool FreeView(TView? view)
    {
        if (view == null)
        {
            return true;
        }

        // Cleaning clears the model, so the search by model, which also covers unused elements, no
        // longer matches a freed view.
        view.Clean();
        return Pool!.Free(view.SceneObject);
    }

    public TView? Find(Func<TModel?, bool> criteria)
    {
        Initialize();
        // A view in use may have been shown without a model, so the criteria must accept null.
        return Pool!.pooledElements.Where(e => e.IsUsed).Select(e => e.Item.GetComponent<TView>()).FirstOrDefault(v => v != null && criteria(v.Model));
    }

    public override void OnViewDestroyed(object view)
    {
        base.OnViewDestroyed(view);
        if (view is SceneComponent component)
        {
            Pool?.Unregister(component.SceneObject);
        }
    }

    private IEnumerable<TView> Views() =>
        Pool?.pooledElements.Select(e => e.Item.GetComponent<TView>()).OfType<TView>() ?? [];
}
