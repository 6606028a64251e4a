using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel;

public sealed class GameWillRestartEvent : IMessageBusEvent
{
}
