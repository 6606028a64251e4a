namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// Subscribers called in subscription order. A notification walks the subscribers present when it began: one added
/// meanwhile (a stack summoned in a wipe callback) waits for the next notification, one removed meanwhile is skipped.
/// Notifications may nest; nothing is allocated per call.
/// </summary>
public sealed class CallbackList<T>
{
    private readonly List<Action<T>?> _subscribers = [];
    private int _depth;
    private bool _holes;

    public int Count => _subscribers.Count;

    public void Subscribe(Action<T> subscriber) => _subscribers.Add(subscriber);

    public void Unsubscribe(Action<T> subscriber)
    {
        var index = IndexOf(subscriber);
        if (index < 0) return;
        if (_depth == 0)
        {
            _subscribers.RemoveAt(index);
            return;
        }
        _subscribers[index] = null;
        _holes = true;
    }

    // by hand rather than List.IndexOf, whose first use for a delegate type builds its equality comparer
    private int IndexOf(Action<T> subscriber)
    {
        for (var i = 0; i < _subscribers.Count; i++)
            if (_subscribers[i] == subscriber) return i;
        return -1;
    }

    public void Notify(T argument)
    {
        var count = _subscribers.Count;
        _depth++;
        try
        {
            for (var i = 0; i < count; i++) _subscribers[i]?.Invoke(argument);
        }
        finally
        {
            if (--_depth == 0 && _holes)
            {
                _holes = false;
                _subscribers.RemoveAll(static subscriber => subscriber == null);
            }
        }
    }
}
