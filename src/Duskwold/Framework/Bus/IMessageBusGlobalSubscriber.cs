namespace Duskwold.Framework.Bus;

/// <summary>A bus front that publishes to the global subscribers first and the container's local bus second.</summary>
public interface IMessageBusGlobalSubscriber : IMessageBus, IDisposable
{
    void SubscribeToGlobalBus<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent;

    void UnSubscribeFromGlobalBus<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent;
}
