using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>A call result showed that the client's state differs from the server's; the game restarts.</summary>
public sealed class SyncErrorEvent(int errorCode) : IMessageBusEvent
{
    public int ErrorCode { get; } = errorCode;
}
