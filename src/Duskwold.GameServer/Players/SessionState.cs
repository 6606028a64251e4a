namespace Duskwold.GameServer.Players;

/// <summary>What a "session" text turned out to be.</summary>
public enum SessionState
{
    Unknown,
    Superseded,
    Current,
}
