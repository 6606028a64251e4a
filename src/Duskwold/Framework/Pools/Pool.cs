using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools;

/// <summary>The component-typed twin of <see cref="ObjectPool"/>: every initialise re-parks all elements.</summary>
public class Pool<T> : ScenePool<T> where T : SceneComponent
{
    /// <summary>When set, new elements are injected by this scene's context instead of the pool's own.</summary>
    public Scene? sceneContext;

    public virtual void Initialize()
    {
        if (sceneContext is { IsLoaded: true, Container: { } container })
        {
            _container = container;
        }

        foreach (var element in pooledElements)
        {
            element.IsUsed = false;
            Park(element.Item);
        }

        ExpandToInitialSize();
    }

    public override T Expand()
    {
        var copy = Instantiate(null);
        Register(copy.GetComponent<T>() ?? throw new InvalidOperationException($"the blueprint of {Name} has no {typeof(T).Name}"));
        return pooledElements[^1].Item;
    }

    public override bool Free(T item)
    {
        var element = Find(item);
        if (element == null)
        {
            return false;
        }

        element.IsUsed = false;
        item.SceneObject.SetActive(false);
        Park(item);
        return true;
    }

    protected override SceneObject ObjectOf(T item) => item.SceneObject;
}
