namespace Duskwold.Framework.Bus;

/// <summary>
/// Synchronous event bus keyed by the event type named at the call site. A handler receives the event as
/// <see cref="IMessageBusEvent"/>; unsubscribing needs a handler equal to the subscribed one (same method, same receiver).
/// </summary>
public interface IMessageBus
{
    void Subscribe<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent;

    void UnSubscribe<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent;

    void Notify<T>(T busEvent) where T : IMessageBusEvent;
}
