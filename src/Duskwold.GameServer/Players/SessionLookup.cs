namespace Duskwold.GameServer.Players;

/// <summary>
/// What a call's session turned out to be, its user when current, and the sign and text of the outcome kept under
/// the session and the call's "ts", when there is one.
/// </summary>
public readonly record struct SessionLookup(SessionState State, string? User, string? KeptSign, string? KeptReply);
