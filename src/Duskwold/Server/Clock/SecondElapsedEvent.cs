using Duskwold.Framework.Bus;

namespace Duskwold.Server.Clock;

/// <summary>Published by the server clock once per second of accumulated frame time.</summary>
public sealed class SecondElapsedEvent(int time) : IMessageBusEvent
{
    /// <summary>The server timestamp when the event was published.</summary>
    public int Time { get; } = time;
}
