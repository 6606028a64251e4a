using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Restart;

/// <summary>A server reply showed that client and server state diverged; the game restarts on it.</summary>
public sealed class SyncErrorEvent(int errorCode = 0) : IMessageBusEvent
{
    /// <summary>The code of the call whose reply disagreed.</summary>
    public int ErrorCode { get; } = errorCode;
}
