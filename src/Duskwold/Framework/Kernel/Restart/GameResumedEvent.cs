using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Restart;

/// <summary>The app came back; <see cref="PausedTime"/> is the whole seconds it was away.</summary>
public sealed class GameResumedEvent(int pausedTime) : IMessageBusEvent
{
    public int PausedTime { get; } = pausedTime;
}
