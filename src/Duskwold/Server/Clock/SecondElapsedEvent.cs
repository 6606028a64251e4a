using Duskwold.Framework.Bus;

namespace Duskwold.Server.Clock;

/// <summary>
/// Published by the server clock once per second of accumulated frame time. A value: with nobody listening, a
/// second passes without making anything.
/// </summary>
public readonly struct SecondElapsedEvent(int time) : IMessageBusEvent
{
    /// <summary>The server timestamp when the event was published.</summary>
    public int Time { get; } = time;
}
