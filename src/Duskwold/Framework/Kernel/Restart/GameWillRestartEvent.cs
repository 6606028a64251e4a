/*
 * Announces a restart before RestartManager kills the tweens and cancels the game's flows.
 */
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Core;

namespace Duskwold.Framework.Kernel.Restart;

public sealed class GameWillRestartEvent : IMessageBusEvent
{
}
