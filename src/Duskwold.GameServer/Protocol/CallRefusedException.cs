namespace Duskwold.GameServer.Protocol;

/// <summary>
/// A call the server refuses with a result code. Thrown by a handler, it rolls back everything the call wrote.
/// <paramref name="withPlayer"/> adds the player's current record, so a client whose amounts drifted resynchronises.
/// </summary>
public sealed class CallRefusedException(int errorCode, string reason, bool withPlayer = false) : Exception(reason)
{
    public int ErrorCode { get; } = errorCode;

    public bool WithPlayer { get; } = withPlayer;
}
