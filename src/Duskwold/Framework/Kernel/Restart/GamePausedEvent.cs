using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel;

public sealed class GamePausedEvent : IMessageBusEvent
{
}
