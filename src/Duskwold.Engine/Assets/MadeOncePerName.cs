using System.Collections.Concurrent;

namespace Duskwold.Engine.Assets;

/// <summary>
/// Values made once per run from their names and shared by everything that asks (a painted picture, an assembled
/// text: nothing changes one once made). One being made on one thread is waited for on another rather than made
/// twice, so work started ahead on the thread pool and the frame that needs it never both pay for it.
/// </summary>
public sealed class MadeOncePerName<T>
{
    private readonly ConcurrentDictionary<string, Lazy<T>> _made = new(StringComparer.Ordinal);

    /// <summary>The value of <paramref name="name"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Get(string name, Func<string, T> make) => Get(name, make, static (n, m) => m(n));

    /// <summary>Whether the value of <paramref name="name"/> is made and can be had at once (not while it is still
    /// being made, nor when its making failed).</summary>
    public bool IsMade(string name) => _made.TryGetValue(name, out var value) && value.IsValueCreated;

    /// <summary>As <see cref="Get(string, Func{string, T})"/>, with what the making needs besides the name.</summary>
    public T Get<TState>(string name, TState state, Func<string, TState, T> make) =>
        _made.GetOrAdd(name, static (n, s) => new Lazy<T>(() => s.make(n, s.state)), (state, make)).Value;
}
