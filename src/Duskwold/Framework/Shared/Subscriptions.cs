using Duskwold.Engine.UI;
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Shared;

/// <summary>
/// The subscriptions an owner holds while it listens: every subscribe made through the bag records its own removal,
/// and one <see cref="Clear"/> in the owner's mirror method (hide, unsubscribe, dispose) removes each of them exactly
/// once, the last made first. Nothing can be subscribed here without its removal, so an owner cannot forget the second
/// half or remove a handler it did not add. The records live in a list the bag keeps, so subscribing again after a
/// clear reuses its room.
/// </summary>
public sealed class Subscriptions
{
    private static readonly Action<object?, Delegate> RemoveUiListener = static (source, handler) =>
        ((UiEvent)source!).RemoveListener((Action)handler);

    private static readonly Action<object?, Delegate> RunUnsubscribe = static (_, unsubscribe) => ((Action)unsubscribe)();

    private readonly List<Entry> _entries = [];

    /// <summary>How many subscriptions are held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Listens to a widget's event; an absent widget (a null event) is skipped.</summary>
    public void Listen(UiEvent? uiEvent, Action listener)
    {
        if (uiEvent == null)
        {
            return;
        }

        uiEvent.AddListener(listener);
        _entries.Add(new Entry(uiEvent, listener, RemoveUiListener));
    }

    /// <summary>Listens to a widget's event with a value; an absent widget (a null event) is skipped.</summary>
    public void Listen<T>(UiEvent<T>? uiEvent, Action<T> listener)
    {
        if (uiEvent == null)
        {
            return;
        }

        uiEvent.AddListener(listener);
        _entries.Add(new Entry(uiEvent, listener, UiListenerOf<T>.Remove));
    }

    /// <summary>Subscribes to events of type <typeparamref name="T"/> on a bus.</summary>
    public void Subscribe<T>(IMessageBus bus, Action<IMessageBusEvent> handler) where T : IMessageBusEvent
    {
        bus.Subscribe<T>(handler);
        _entries.Add(new Entry(bus, handler, BusHandlerOf<T>.Remove));
    }

    /// <summary>Subscribes to events of type <typeparamref name="T"/> on the global bus behind a bus front.</summary>
    public void SubscribeToGlobalBus<T>(IMessageBusGlobalSubscriber bus, Action<IMessageBusEvent> handler) where T : IMessageBusEvent
    {
        bus.SubscribeToGlobalBus<T>(handler);
        _entries.Add(new Entry(bus, handler, BusHandlerOf<T>.RemoveGlobal));
    }

    /// <summary>
    /// Any other pair (a C# event, a child widget's own listening): runs <paramref name="subscribe"/> now and keeps
    /// <paramref name="unsubscribe"/> for the clear. The two are written side by side, so they stay mirror images.
    /// </summary>
    public void On(Action subscribe, Action unsubscribe)
    {
        subscribe();
        _entries.Add(new Entry(null, unsubscribe, RunUnsubscribe));
    }

    /// <summary>
    /// Removes every subscription, the last made first. Each record leaves the bag before its removal runs, so a
    /// removal is never run twice, even by a clear made from inside another removal.
    /// </summary>
    public void Clear()
    {
        while (_entries.Count > 0)
        {
            int last = _entries.Count - 1;
            var entry = _entries[last];
            _entries.RemoveAt(last);
            entry.Remove(entry.Source, entry.Handler);
        }
    }

    private readonly record struct Entry(object? Source, Delegate Handler, Action<object?, Delegate> Remove);

    private static class UiListenerOf<T>
    {
        public static readonly Action<object?, Delegate> Remove = static (source, handler) =>
            ((UiEvent<T>)source!).RemoveListener((Action<T>)handler);
    }

    private static class BusHandlerOf<T> where T : IMessageBusEvent
    {
        public static readonly Action<object?, Delegate> Remove = static (source, handler) =>
            ((IMessageBus)source!).UnSubscribe<T>((Action<IMessageBusEvent>)handler);

        public static readonly Action<object?, Delegate> RemoveGlobal = static (source, handler) =>
            ((IMessageBusGlobalSubscriber)source!).UnSubscribeFromGlobalBus<T>((Action<IMessageBusEvent>)handler);
    }
}
