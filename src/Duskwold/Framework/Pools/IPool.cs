namespace Duskwold.Framework.Pools;

/// <summary>A pool of reusable elements: take one with <see cref="Spawn"/>, give it back with <see cref="Despawn"/>.</summary>
public interface IPool<T> : IDisposable
{
    T Spawn();

    void Despawn(T element);
}
