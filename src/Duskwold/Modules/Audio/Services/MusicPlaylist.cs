namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// Where the director gets its songs. The city and dungeon songs are chosen by the game at the moment they are
/// needed (biome, time of day, castle, dungeon theme); the others are fixed clip names. A null song leaves the song
/// that plays as it is.
/// </summary>
public sealed class MusicPlaylist
{
    public Func<string?> CitySong { get; init; } = () => null;
    public Func<string?> DungeonSong { get; init; } = () => null;
    public string? RaidSong { get; init; }
    public string? NormalBattleSong { get; init; }
    public string? BossBattleSong { get; init; }
    public string? BattleMenuSong { get; init; }
    public string? MineSong { get; init; }
    public string? GachaSong { get; init; }

    /// <summary>Cross-fade time when the context changes.</summary>
    public float ContextCrossFadeSeconds { get; init; } = 1f;
}
