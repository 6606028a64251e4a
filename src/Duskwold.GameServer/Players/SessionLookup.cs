namespace Duskwold.GameServer.Players;

/// <summary>
/// What a call's session turned out to be, its user when current, the sign and text of the outcome kept under the
/// session and the call's "ts", when there is one, and the session's highest "ts" whose outcome is no longer kept.
/// </summary>
public readonly record struct SessionLookup(SessionState State, string? User, string? KeptSign, string? KeptReply, double? TsFloor = null);
