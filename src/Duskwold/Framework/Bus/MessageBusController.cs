/*
 * Routes ordinary subscriptions to the local bus it is given and the global ones to a bus it
 * creates itself. Notify is where the two meet, global first. Both references become null on
 * Dispose, after which the calls do nothing.
 */
namespace Duskwold.Framework.Bus;

/// <summary>Owns the global bus and fronts the container's local bus: publishing reaches global subscribers, then local ones.</summary>
public sealed class MessageBusController : IMessageBusGlobalSubscriber
{
    public MessageBusController(IMessageBus localBus)
    {
        LocalBus = localBus ?? throw new ArgumentNullException(nameof(localBus));
        GlobalBus = new MessageBus();
    }

    public IMessageBus? LocalBus { get; private set; }

    public IMessageBus? GlobalBus { get; private set; }

    public void Notify<T>(T busEvent) where T : IMessageBusEvent
    {
        GlobalBus?.Notify(busEvent);
        // Runs only after the global handlers have returned; if one of them disposed this
        // controller, LocalBus is null and the local step is skipped.
        LocalBus?.Notify(busEvent);
    }

    public void Subscribe<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent => LocalBus?.Subscribe<T>(handler);

    public void UnSubscribe<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent => LocalBus?.UnSubscribe<T>(handler);

    public void SubscribeToGlobalBus<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent => GlobalBus?.Subscribe<T>(handler);

    public void UnSubscribeFromGlobalBus<T>(Action<IMessageBusEvent> handler) where T : IMessageBusEvent => GlobalBus?.UnSubscribe<T>(handler);

    /// <summary>
    /// The local bus is disposed too, so code that holds it directly also stops receiving events.
    /// </summary>
    public void Dispose()
    {
        (GlobalBus as IDisposable)?.Dispose();
        (LocalBus as IDisposable)?.Dispose();
        GlobalBus = null;
        LocalBus = null;
    }
}
