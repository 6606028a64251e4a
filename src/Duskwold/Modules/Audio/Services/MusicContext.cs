namespace Duskwold.Modules.Audio.Services;

/// <summary>What the music is about; the director keeps these as a stack.</summary>
public enum MusicContext
{
    /// <summary>Before "START_MUSIC": nothing plays.</summary>
    Silent,
    /// <summary>The city or castle: the song of the biome and time of day, or the castle song.</summary>
    City,
    /// <summary>Between "TRAVEL_STARTED" and "TRAVEL_FINISHED": fades to silence.</summary>
    Travel,
    Raid,
    NormalBattle,
    BossBattle,
    BattleMenu,
    Dungeon,
    Mine,
    Gacha,
}
