namespace Duskwold.GameServer.Players;

/// <summary>
/// Values kept by a player's id, at most <c>capacity</c> of them: keeping one more drops the one asked for longest ago.
/// Shared by the writer's thread and the reading calls' threads, behind one lock.
/// </summary>
public sealed class RecentlyAsked<T>(int capacity) where T : class
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, LinkedListNode<(string Key, T Value)>> _byKey = new(StringComparer.Ordinal);
    private readonly LinkedList<(string Key, T Value)> _order = new();

    /// <summary>The value kept for the key, now the most recently asked, or null.</summary>
    public T? Find(string key)
    {
        lock (_gate)
        {
            if (!_byKey.TryGetValue(key, out var node))
                return null;
            _order.Remove(node);
            _order.AddFirst(node);
            return node.Value.Value;
        }
    }

    public void Keep(string key, T value)
    {
        lock (_gate)
        {
            if (_byKey.Remove(key, out var old))
                _order.Remove(old);
            _byKey[key] = _order.AddFirst((key, value));
            if (_byKey.Count > capacity)
            {
                _byKey.Remove(_order.Last!.Value.Key);
                _order.RemoveLast();
            }
        }
    }

    /// <summary>Forgets the key's value if it is still <paramref name="value"/> (another may have been kept since).</summary>
    public void Drop(string key, T value)
    {
        lock (_gate)
        {
            if (_byKey.TryGetValue(key, out var node) && ReferenceEquals(node.Value.Value, value))
            {
                _byKey.Remove(key);
                _order.Remove(node);
            }
        }
    }
}
