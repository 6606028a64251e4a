namespace Duskwold.GameServer.Players;

/// <summary>
/// What a call's session turned out to be; when current, its user, its number (what its kept outcomes are keyed by)
/// and its highest "ts" whose outcome is no longer kept for a retry.
/// </summary>
public readonly record struct SessionLookup(SessionState State, string? User, long Id = 0, double? TsFloor = null);
