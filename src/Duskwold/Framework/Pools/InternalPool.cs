using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Pools;

/// <summary>
/// Keeps scene objects for reuse. Taking picks the first free entry in registration order; a miss creates exactly
/// one new element from the blueprint; giving back hides the element under the container. Nothing is trimmed.
/// </summary>
public class InternalPool<T> : IPool<T> where T : SceneComponent
{
    private readonly Template _blueprint;
    private readonly SceneObject _container;
    private readonly List<PooledObject> _pooledObjects;
    private readonly DiContainer _injector;

    /// <param name="blueprint">The designer-made object each new element is made from.</param>
    /// <param name="container">Parent of new elements and of every element given back; matching components already below it are taken in.</param>
    public InternalPool(Template blueprint, SceneObject container, int initialSize, DiContainer injector)
    {
        _blueprint = blueprint;
        _container = container;
        _injector = injector;
        _pooledObjects = new List<PooledObject>(Math.Max(0, initialSize));
        foreach (var element in container.GetComponentsInChildren<T>(includeInactive: true))
        {
            Register(element, inject: true);
        }

        while (_pooledObjects.Count < initialSize)
        {
            Expand();
        }
    }

    public int Size => _pooledObjects.Count;

    public virtual T Spawn()
    {
        var entry = FindAvailable();
        if (!IsValid(entry))
        {
            entry = Expand();
        }

        entry!.isUsed = true;
        entry.sceneObject.SceneObject.SetActive(true);
        return entry.sceneObject;
    }

    public virtual void Despawn(T sceneObject)
    {
        var entry = Find(sceneObject);
        if (!IsValid(entry))
        {
            return;
        }

        entry!.isUsed = false;
        sceneObject.SceneObject.SetParent(_container, keepWorldPosition: true);
        sceneObject.SceneObject.SetActive(false);
    }

    /// <summary>Destroys every element; the pool stays usable and makes new elements on demand.</summary>
    public void Dispose()
    {
        foreach (var entry in _pooledObjects)
        {
            if (IsValid(entry))
            {
                entry.sceneObject.SceneObject.SetActive(false);
                entry.sceneObject.SceneObject.Destroy();
            }
        }

        _pooledObjects.Clear();
        GC.SuppressFinalize(this);
    }

    protected PooledObject Expand()
    {
        var copy = _injector.Resolve<TemplateRegistry>().Instantiate(_blueprint, _container, _injector)
            ?? throw new InvalidOperationException($"the pool's blueprint '{_blueprint.Name}' could not be built");
        var element = copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"the pool's blueprint '{_blueprint.Name}' has no {typeof(T).Name}");
        return Register(element, inject: false);
    }

    // Loops rather than queries: pools are taken from and given back to every frame of a battle.
    protected PooledObject? FindAvailable()
    {
        for (var i = 0; i < _pooledObjects.Count; i++)
            if (!_pooledObjects[i].isUsed) return _pooledObjects[i];
        return null;
    }

    protected PooledObject? Find(T element)
    {
        for (var i = 0; i < _pooledObjects.Count; i++)
            if (ReferenceEquals(_pooledObjects[i].sceneObject, element)) return _pooledObjects[i];
        return null;
    }

    protected static bool IsValid(PooledObject? entry) => entry != null && SceneObject.IsValid(entry.sceneObject.SceneObject);

    private PooledObject Register(T element, bool inject)
    {
        var entry = new PooledObject(element);
        if (inject)
        {
            foreach (var component in element.SceneObject.Components)
            {
                _injector.Inject(component);
            }
        }

        element.SceneObject.SetActive(false);
        _pooledObjects.Add(entry);
        return entry;
    }

    protected sealed class PooledObject(T sceneObject)
    {
        public readonly T sceneObject = sceneObject;
        public bool isUsed;
    }
}
