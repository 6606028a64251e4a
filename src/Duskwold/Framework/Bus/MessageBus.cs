
/*
 * Maps each event type to an ordered list of handlers and calls them synchronously on the
 * publisher's thread. Subscribe creates the list for a type, and Remove, shared by UnSubscribe and
 * the failure path of Notify, deletes the list once it is empty. Contains and Count rely on that
 * clean-up. After Dispose the subscribe, unsubscribe and publish calls return without effect.
 */
namespace Duskwold.Framework.Bus;

/// <summary>
/// The container's local bus. Delivery works on a snapshot of the handler list, so handlers may publish,
/// subscribe and unsubscribe from inside a delivery. A handler that throws is logged and dropped for that
/// event type, so one fault never stops the other subscribers.
/// </summary>
public sealed class MessageBus : IMessageBus, IDisposable
{
    private Dictionary<Type, List<Action<IMessageBusEvent>>>? _handlers = new();
    private bool _initialized = true;

    public void Subscribe<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_initialized || _handlers == null)
        {
            return;
        }

        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            list = new List<Action<IMessageBusEvent>>();
            _handlers.Add(typeof(T), list);
        }

        // No duplicate check: a handler subscribed twice is called twice and needs two
        // unsubscribes.
        list.Add(handler);
    }

    public void UnSubscribe<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent => Remove(typeof(T), handler);

    public void Notify<T>(T busEvent) where T : IMessageBusEvent
    {
        // The lookup uses the type argument, not the event's runtime type, so an event published
        // through a base type reaches only that base type's subscribers.
        if (!_initialized || _handlers == null || !_handlers.TryGetValue(typeof(T), out var list))
        {
            return;
        }

        // A handler removed during the delivery is still called this time, and one added during it
        // waits for the next event.
        var snapshot = list.ToArray();
        foreach (var handler in snapshot)
        {
            try
            {
                handler(busEvent);
            }
            catch (Exception exception)
            {
                FrameworkLog.Error($"#MessageBus# Handler {Describe(handler)} failed on {typeof(T).Name} and is unsubscribed from it: {exception}");
                // This drops one registration; if the same handler stands twice in the snapshot,
                // its second call still happens.
                Remove(typeof(T), handler);
            }
        }
    }

    public bool Contains<T>() where T : IMessageBusEvent => _initialized && _handlers != null && _handlers.ContainsKey(typeof(T));

    /// <summary>
    /// Counts event types that have handlers, not the handlers: three handlers of one event give 1.
    /// </summary>
    public int Count() => _initialized && _handlers != null ? _handlers.Count : 0;

    public void Dispose()
    {
        _handlers?.Clear();
        _handlers = null;
        _initialized = false;
    }

    private void Remove(Type type, Action<IMessageBusEvent> handler)
    {
        if (!_initialized || _handlers == null || !_handlers.TryGetValue(type, out var list))
        {
            return;
        }

        // Delegates compare by method and receiver, and the latest match goes first: A, B, A
        // becomes A, B.
        var index = list.LastIndexOf(handler);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }

        if (list.Count == 0)
        {
            _handlers.Remove(type);
        }
    }

    /// <summary>
    /// A static method has no receiver, so its declaring type is named instead.
    /// </summary>
    private static string Describe(Action<IMessageBusEvent> handler) =>
        (handler.Target?.GetType().Name ?? handler.Method.DeclaringType?.Name ?? "?") + "." + handler.Method.Name;
}
