using System.Globalization;
using Duskwold.Engine.Audio;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// Chooses, cross-fades and loops the music from named game events. Opening events push a context, their closing
/// events ("..._CLOSE", "..._CLOSED", "EXIT_...", "..._FINISHED") remove it again, so the music returns to what
/// played before; "MAIN_MENU" (no menu is open any more) clears every menu context. While "ForcedMusic" is set the
/// events still move the contexts but the song stays the forced one; clearing it returns to the context's song.
/// </summary>
public sealed class MusicDirector
{
    public const string ForcedMusicVariable = "ForcedMusic";
    public const string BiomeLightingVariable = "BiomeLighting";
    public const string IsEventCityVariable = "IsEventCity";
    public const string BiomeVariable = "Biome";
    public const string VuroThemeVariable = "VuroTheme";
    public const string PlaySongEvent = "PLAY_SONG";
    public const string StopSongEvent = "STOP_SONG";

    private static readonly MusicContext[] MenuContexts = [MusicContext.BattleMenu, MusicContext.Dungeon, MusicContext.Mine, MusicContext.Gacha];

    private readonly MusicChannel _channel;
    private readonly MusicPlaylist _playlist;
    private readonly List<MusicContext> _contexts = [MusicContext.Silent];
    private readonly Dictionary<string, object?> _objectVariables = new(StringComparer.Ordinal);

    public MusicDirector(MusicChannel channel, MusicPlaylist playlist, SavedVariables saved)
    {
        _channel = channel;
        _playlist = playlist;
        Saved = saved;
    }

    /// <summary>The persisted variables: "BiomeLighting", "IsEventCity", "Biome", "VuroTheme" and any other.</summary>
    public SavedVariables Saved { get; }

    public IReadOnlyList<MusicContext> Contexts => _contexts;

    public MusicContext Current => _contexts[^1];

    public string? Song => _channel.Song;

    public bool ForcedMusic
    {
        get => _objectVariables.TryGetValue(ForcedMusicVariable, out var value) && value is true;
        set => SetObjectVariable(ForcedMusicVariable, value);
    }

    public void SetObjectVariable(string name, object? value)
    {
        var wasForced = ForcedMusic;
        _objectVariables[name] = value;
        if (wasForced && !ForcedMusic) PlayContextSong();
    }

    /// <summary>A named event, from the game ("START_MUSIC", "TRAVEL_STARTED", ...) or for the music source ("PLAY_SONG" clip, fade; "STOP_SONG" fade).</summary>
    public void Receive(string eventName, params object?[] args)
    {
        switch (eventName)
        {
            case PlaySongEvent:
                if (args.Length > 0 && args[0] is string clip) _channel.CrossFadeTo(clip, Seconds(args, 1));
                return;
            case StopSongEvent:
                _channel.FadeOut(Seconds(args, 0));
                return;
            case "START_MUSIC":
                if (_contexts[0] == MusicContext.Silent) _contexts[0] = MusicContext.City;
                break;
            case "MAIN_MENU":
                _contexts.RemoveAll(c => Array.IndexOf(MenuContexts, c) >= 0);
                break;
            case "TRAVEL_STARTED": Push(MusicContext.Travel); break;
            case "TRAVEL_FINISHED":
                Remove(MusicContext.Travel);
                if (_contexts[0] == MusicContext.Silent) _contexts[0] = MusicContext.City;
                break;
            case "REFRESH_VURO_MUSIC" or "DAY_STARTED" or "NIGHT_STARTED":
                if (Current != MusicContext.City) return;
                break;
            case "ATTACK_STARTED": Push(MusicContext.Raid); break;
            case "ATTACK_FINISHED": Remove(MusicContext.Raid); break;
            case "NORMAL_BATTLE_STARTED": Push(MusicContext.NormalBattle); break;
            case "BOSS_BATTLE_STARTED": Push(MusicContext.BossBattle); break;
            case "BATTLE_FINISHED": Remove(MusicContext.NormalBattle, MusicContext.BossBattle); break;
            case "BATTLE_MENU_OPEN": Push(MusicContext.BattleMenu); break;
            case "BATTLE_MENU_CLOSED": Remove(MusicContext.BattleMenu); break;
            case "DUNGEON_MENU_OPEN": Push(MusicContext.Dungeon); break;
            case "DUNGEON_MENU_CLOSE": Remove(MusicContext.Dungeon); break;
            case "MINE_MENU": Push(MusicContext.Mine); break;
            case "ENTER_GACHA_MENU": Push(MusicContext.Gacha); break;
            case "EXIT_GACHA_MENU": Remove(MusicContext.Gacha); break;
            default: return;
        }
        PlayContextSong();
    }

    /// <summary>Advances fades and starts the next song of the context when one ends.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        _channel.Tick(unscaledDeltaTime);
        if (_channel.SongEnded && !ForcedMusic) PlayContextSong(restart: true);
    }

    private void PlayContextSong(bool restart = false)
    {
        if (ForcedMusic) return;
        var fade = _playlist.ContextCrossFadeSeconds;
        if (Current is MusicContext.Silent or MusicContext.Travel)
        {
            _channel.FadeOut(fade);
            return;
        }
        var song = Current switch
        {
            MusicContext.City => _playlist.CitySong(),
            MusicContext.Dungeon => _playlist.DungeonSong(),
            MusicContext.Raid => _playlist.RaidSong,
            MusicContext.NormalBattle => _playlist.NormalBattleSong,
            MusicContext.BossBattle => _playlist.BossBattleSong,
            MusicContext.BattleMenu => _playlist.BattleMenuSong,
            MusicContext.Mine => _playlist.MineSong,
            _ => _playlist.GachaSong,
        };
        if (song is null) return;
        // A song that ended by itself is followed at once; a context change cross-fades.
        _channel.CrossFadeTo(song, restart ? 0 : fade);
    }

    private void Push(MusicContext context)
    {
        if (Current != context) _contexts.Add(context);
    }

    /// <summary>Removes the topmost context of these kinds, wherever it is in the stack.</summary>
    private void Remove(params MusicContext[] kinds)
    {
        for (var i = _contexts.Count - 1; i > 0; i--)
        {
            if (Array.IndexOf(kinds, _contexts[i]) < 0) continue;
            _contexts.RemoveAt(i);
            return;
        }
    }

    private static float Seconds(object?[] args, int index) =>
        args.Length > index && args[index] is IConvertible value ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : 0f;
}
