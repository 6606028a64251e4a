using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Pools;

/// <summary>
/// Pools whole scene objects, some of which may be placed in the scene beforehand; initialised once. Free elements
/// are parked inactive at a world position under a parent; taking picks the first free element in registration
/// order and a miss makes one from the blueprint.
/// </summary>
public sealed class ObjectPool : SceneComponent, IInitializable, IDisposable
{
    public Vector3 pooledPosition;
    public int initialElements;
    public bool reparentOnFree = true;
    public SceneObject? pooledParent;
    public Template? blueprint;
    public List<PoolElement> pooledElements = new();

    [Inject] private DiContainer _container = null!;

    private bool _isInitialized;

    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var element in pooledElements)
        {
            element.IsUsed = false;
            element.Item.SetActive(false);
            Park(element.Item);
        }

        while (pooledElements.Count < initialElements)
        {
            Expand();
        }
    }

    public SceneObject Provide()
    {
        var element = FindFree() ?? Find(Expand())!;
        element.IsUsed = true;
        element.Item.SetActive(true);
        return element.Item;
    }

    /// <summary>With <see cref="reparentOnFree"/> cleared the element is only hidden where it is.</summary>
    public bool Free(SceneObject item)
    {
        var element = Find(item);
        if (element == null)
        {
            return false;
        }

        element.IsUsed = false;
        if (reparentOnFree)
        {
            item.SetParent(pooledParent, keepWorldPosition: true);
            item.Transform.Position = pooledPosition;
        }

        item.SetActive(false);
        return true;
    }

    public bool Register(SceneObject item)
    {
        Park(item);
        item.SetActive(false);
        pooledElements.Add(new PoolElement(item));
        return true;
    }

    public bool Unregister(SceneObject item)
    {
        var element = Find(item);
        if (element == null)
        {
            return false;
        }

        pooledElements.Remove(element);
        item.Destroy();
        return true;
    }

    /// <summary>Makes one element from the blueprint, registers it and returns the last registered one.</summary>
    public SceneObject Expand()
    {
        var copy = _container.Resolve<TemplateRegistry>().Instantiate(blueprint ?? throw new InvalidOperationException($"{Name} has no blueprint"), pooledParent, _container)
            ?? throw new InvalidOperationException($"the blueprint '{blueprint.Name}' of {Name} could not be built");
        Register(copy);
        return pooledElements[^1].Item;
    }

    public PoolElement? Find(SceneObject item) => pooledElements.FirstOrDefault(e => ReferenceEquals(e.Item, item));

    public PoolElement? FindFree() => pooledElements.FirstOrDefault(e => !e.IsUsed);

    /// <summary>Destroys every element; the pool stays initialised and makes new elements on demand.</summary>
    public void Dispose()
    {
        foreach (var element in pooledElements)
        {
            element.Dispose();
        }

        pooledElements.Clear();
    }

    private void Park(SceneObject item)
    {
        item.Transform.Position = pooledPosition;
        item.SetParent(pooledParent, keepWorldPosition: true);
    }

    public sealed class PoolElement(SceneObject item) : IDisposable
    {
        public SceneObject Item { get; } = item;

        public bool IsUsed { get; set; }

        public void Dispose()
        {
            Item.Destroy();
            IsUsed = false;
        }
    }
}
