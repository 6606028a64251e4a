using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools;

/// <summary>Pools whole scene objects, some of which may be placed in the scene beforehand; initialised once.</summary>
public sealed class ObjectPool : ScenePool<SceneObject>, IInitializable, IDisposable
{
    public bool reparentOnFree = true;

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

        ExpandToInitialSize();
    }

    public override SceneObject Expand()
    {
        Register(Instantiate(pooledParent));
        return pooledElements[^1].Item;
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

    /// <summary>Destroys every element; the pool stays initialised and makes new elements on demand.</summary>
    public void Dispose()
    {
        foreach (var element in pooledElements)
        {
            element.Dispose();
        }

        pooledElements.Clear();
    }

    protected override SceneObject ObjectOf(SceneObject item) => item;
}
