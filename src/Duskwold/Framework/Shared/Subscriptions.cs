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
    private static readonly Action<Entry> RemoveUiListener = static entry =>
        ((UiEvent)entry.Source!).RemoveListener((Action)entry.Handler);

    private static readonly Action<Entry> RunUnsubscribe = static entry => ((Action)entry.Handler)();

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
        _entries.Add(new Entry(uiEvent, listener, null, RemoveUiListener));
    }

    /// <summary>Listens to a widget's event with a value; an absent widget (a null event) is skipped.</summary>
    public void Listen<T>(UiEvent<T>? uiEvent, Action<T> listener)
    {
        if (uiEvent == null)
        {
            return;
        }

        uiEvent.AddListener(listener);
        _entries.Add(new Entry(uiEvent, listener, null, UiListenerOf<T>.Remove));
    }

    /// <summary>Subscribes to events of type <typeparamref name="T"/> on a bus.</summary>
    public void Subscribe<T>(IMessageBus bus, Action<IMessageBusEvent> handler) where T : IMessageBusEvent
    {
        bus.Subscribe<T>(handler);
        _entries.Add(new Entry(bus, handler, null, BusHandlerOf<T>.Remove));
    }

    /// <summary>Subscribes to events of type <typeparamref name="T"/> on the global bus behind a bus front.</summary>
    public void SubscribeToGlobalBus<T>(IMessageBusGlobalSubscriber bus, Action<IMessageBusEvent> handler) where T : IMessageBusEvent
    {
        bus.SubscribeToGlobalBus<T>(handler);
        _entries.Add(new Entry(bus, handler, null, BusHandlerOf<T>.RemoveGlobal));
    }

    /// <summary>
    /// Any other pair (a C# event, a child widget's own listening): runs <paramref name="subscribe"/> now and keeps
    /// <paramref name="unsubscribe"/> for the clear. The two are written side by side, so they stay mirror images.
    /// </summary>
    public void On(Action subscribe, Action unsubscribe)
    {
        subscribe();
        _entries.Add(new Entry(null, unsubscribe, null, RunUnsubscribe));
    }

    /// <summary>
    /// A C# event of <paramref name="source"/> with a handler the owner keeps: with static lambdas for the two halves
    /// (<c>static (g, h) => g.Swipe += h</c>) nothing is allocated, for pairs that run while the game plays.
    /// </summary>
    public void On<TSource, THandler>(TSource source, THandler handler, Action<TSource, THandler> subscribe, Action<TSource, THandler> unsubscribe)
        where TSource : class
        where THandler : Delegate
    {
        subscribe(source, handler);
        _entries.Add(new Entry(source, handler, unsubscribe, EventOf<TSource, THandler>.Remove));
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
            entry.Remove(entry);
        }
    }

    /// <summary>What was subscribed (source and handler), the removal it was given if any, and how to remove it.</summary>
    private readonly record struct Entry(object? Source, Delegate Handler, Delegate? Unsubscribe, Action<Entry> Remove);

    private static class UiListenerOf<T>
    {
        public static readonly Action<Entry> Remove = static entry =>
            ((UiEvent<T>)entry.Source!).RemoveListener((Action<T>)entry.Handler);
    }

    private static class BusHandlerOf<T> where T : IMessageBusEvent
    {
        public static readonly Action<Entry> Remove = static entry =>
            ((IMessageBus)entry.Source!).UnSubscribe<T>((Action<IMessageBusEvent>)entry.Handler);

        public static readonly Action<Entry> RemoveGlobal = static entry =>
            ((IMessageBusGlobalSubscriber)entry.Source!).UnSubscribeFromGlobalBus<T>((Action<IMessageBusEvent>)entry.Handler);
    }

    private static class EventOf<TSource, THandler>
        where TSource : class
        where THandler : Delegate
    {
        public static readonly Action<Entry> Remove = static entry =>
            ((Action<TSource, THandler>)entry.Unsubscribe!)((TSource)entry.Source!, (THandler)entry.Handler);
    }
}
