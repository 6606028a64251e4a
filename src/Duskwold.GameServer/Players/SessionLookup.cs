namespace Duskwold.GameServer.Players;

/// <summary>
/// What a call's session turned out to be, its user when current, and the session's highest "ts" whose outcome is no
/// longer kept for a retry.
/// </summary>
public readonly record struct SessionLookup(SessionState State, string? User, double? TsFloor = null);
