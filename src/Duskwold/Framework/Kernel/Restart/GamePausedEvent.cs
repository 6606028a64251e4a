/*
 * RestartManager sends this when the app pauses, provided a server clock is bound.
 */
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Restart;

public sealed class GamePausedEvent : IMessageBusEvent
{
}
