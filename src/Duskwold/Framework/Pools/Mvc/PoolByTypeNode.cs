namespace Duskwold.Framework.Pools.Mvc;

/// <summary>A pooled controller selected by a type key.</summary>
public sealed class PoolByTypeNode : IDisposable
{
    public string Type = string.Empty;
    public GenericPooledController? Pool;

    public void Dispose()
    {
        if (Pool is { IsDestroyed: false })
        {
            Pool.Dispose();
        }
    }
}
