using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Pools;

/// <summary>
/// What the two scene-configured pools share: free elements are parked inactive at a world position under a
/// parent; taking picks the first free element in registration order and a miss makes one from the blueprint.
/// </summary>
public abstract class ScenePool<TItem> : SceneComponent where TItem : class
{
    public Vector3 pooledPosition;
    public int initialElements;
    public SceneObject? pooledParent;
    public Template? blueprint;
    public List<PoolElement> pooledElements = new();

    [Inject] protected DiContainer _container = null!;

    public TItem Provide()
    {
        var element = FindFree() ?? Find(Expand())!;
        element.IsUsed = true;
        ObjectOf(element.Item).SetActive(true);
        return element.Item;
    }

    public bool Register(TItem item)
    {
        Park(item);
        ObjectOf(item).SetActive(false);
        pooledElements.Add(new PoolElement(item));
        return true;
    }

    public bool Unregister(TItem item)
    {
        var element = Find(item);
        if (element == null)
        {
            return false;
        }

        pooledElements.Remove(element);
        ObjectOf(item).Destroy();
        return true;
    }

    public PoolElement? Find(TItem item) => pooledElements.FirstOrDefault(e => ReferenceEquals(e.Item, item));

    public PoolElement? FindFree() => pooledElements.FirstOrDefault(e => !e.IsUsed);

    /// <summary>Makes one element from the blueprint, registers it and returns the last registered one.</summary>
    public abstract TItem Expand();

    protected abstract SceneObject ObjectOf(TItem item);

    protected SceneObject Instantiate(SceneObject? parent) =>
        _container.Resolve<TemplateRegistry>().Instantiate(blueprint ?? throw new InvalidOperationException($"{Name} has no blueprint"), parent, _container)
        ?? throw new InvalidOperationException($"the blueprint '{blueprint.Name}' of {Name} could not be built");

    protected void Park(TItem item)
    {
        var sceneObject = ObjectOf(item);
        sceneObject.Transform.Position = pooledPosition;
        sceneObject.SetParent(pooledParent, keepWorldPosition: true);
    }

    protected void ExpandToInitialSize()
    {
        while (pooledElements.Count < initialElements)
        {
            Expand();
        }
    }

    public sealed class PoolElement(TItem item) : IDisposable
    {
        public TItem Item { get; } = item;

        public bool IsUsed { get; set; }

        public void Dispose()
        {
            (Item as SceneObject ?? (Item as SceneComponent)?.SceneObject)?.Destroy();
            IsUsed = false;
        }
    }
}
