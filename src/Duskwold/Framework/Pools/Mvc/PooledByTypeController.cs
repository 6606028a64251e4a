/*
 * Routes a show request to one of several pooled controllers by a string key. Show initializes on
 * demand, then FindPool picks the controller, which draws the view from its own pool; after
 * Dispose, the next Show initializes again.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools.Mvc;

/// <summary>A set of untyped pooled controllers selected by a type key (exact, case-sensitive).</summary>
public class PooledByTypeController : SceneComponent, IInitializable, IDisposable
{
    public PoolByTypeNode[] Pools = [];

    private bool _isInitialized;

    public virtual void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var node in Pools)
        {
            node.Pool?.Initialize();
        }
    }

    public virtual void Dispose()
    {
        foreach (var node in Pools)
        {
            node.Dispose();
        }

        _isInitialized = false;
        GC.SuppressFinalize(this);
    }

    public GenericPooledController? FindPool(string type)
    {
        // The first node with the key wins over later duplicates; a matching node without a
        // controller ends like an unknown key, in the warning and null.
        var pool = Pools.FirstOrDefault(node => node.Type == type)?.Pool;
        if (pool == null)
        {
            FrameworkLog.Warning("Controller " + Name + " does not support the type " + type);
        }

        return pool;
    }

    public IUpdatableView? Show(string type, IModel? model)
    {
        Initialize();
        return FindPool(type)?.Show(model);
    }
}
