using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The game's music: a music manager object (two voices on the music channel) whose director follows the named
/// events, each moment with its song of the song book: the village's by biome and time of day, the castle's while
/// the castle shows, the event's in an event city, and the battles', the raid's, the mine's, the dungeon's (by the
/// shown dungeon's theme) and the chests'. Silent where the device has no sound.
/// </summary>
public sealed class DuskMusicService : IDuskMusicService, IForcedMusic, IMusicVariables, IInitializable
{
    /// <summary>The preference of the music's mute switch and the mixer parameter of its volume.</summary>
    public const string VolumePreference = AudioMixer.MusicVolume;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private AudioMixer _mixer = null!;

    private MusicDirector? _director;
    private PlayerVolume? _volume;
    private bool _otherSongsStarted;
    private int _unknownBiomeReported = -1;

    public MusicDirector Director => _director ??= Create();

    /// <summary>The music's volume (0 while the switch is off, whatever is set).</summary>
    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    public bool IsMuted
    {
        get => Player.IsMuted;
        set => Player.IsMuted = value;
    }

    public void Initialize() => Player.Initialize();

    private PlayerVolume Player => _volume ??= new PlayerVolume(_preferences, _mixer, VolumePreference);

    public void SendEventToMusicManager(string eventName) => Director.Receive(eventName);

    public void PlaySong(string song)
    {
        if (!Songs.ContainsKey(song))
        {
            _engine.Log.Error("No song with name " + song + " found in music settings");
            return;
        }
        Director.ForcedMusic = true;
        Director.Receive(MusicDirector.PlaySongEvent, song, DEFAULT_CROSSFADE);
    }

    public void StopMusic()
    {
        Director.ForcedMusic = true;
        Director.Receive(MusicDirector.StopSongEvent, DEFAULT_CROSSFADE);
    }

    public void ResetMusic() => Director.ForcedMusic = false;

    /// <summary>The cross-fade of a song or a silence a script forces, in seconds.</summary>
    public const float DEFAULT_CROSSFADE = 3f;

    public void SetSavedVariable(string name, object value)
    {
        switch (value)
        {
            case bool b: Director.Saved.SetBool(name, b); break;
            case int i: Director.Saved.SetInt(name, i); break;
            case float f: Director.Saved.SetFloat(name, f); break;
            default: Director.Saved.SetString(name, value?.ToString() ?? ""); break;
        }
    }

    // The names of the city songs, made once: a song that ends asks for the next one.
    private static readonly Dictionary<(int, bool), string> CitySongNames =
        SongBook.Biomes.SelectMany(b => new[] { ((b, false), SongBook.CitySongName(b, false)), ((b, true), SongBook.CitySongName(b, true)) })
            .ToDictionary(e => e.Item1, e => e.Item2);

    /// <summary>The clip of the city song for a biome (its number) by day or by night; a biome without songs has the grasslands'.</summary>
    public static string CitySongName(int biome, bool night) =>
        CitySongNames.TryGetValue((biome, night), out var name) ? name : CitySongNames[(GrasslandsBiome, night)];

    private const int GrasslandsBiome = 1;

    private MusicDirector Create()
    {
        var audio = _engine.Audio;
        foreach (var (name, song) in Songs)
        {
            audio.Register(name, song);
        }
        var manager = _engine.Scenes.PersistentScene.CreateRoot("MusicManager");
        var a = manager.AddComponent(new AudioSource { Channel = AudioSystem.MusicChannel });
        var b = manager.AddComponent(new AudioSource { Channel = AudioSystem.MusicChannel });
        var saved = new SavedVariables(_preferences);
        var playlist = new MusicPlaylist
        {
            CitySong = () => CitySong(saved),
            DungeonSong = DungeonSong,
            RaidSong = SongBook.Raid,
            NormalBattleSong = SongBook.Battle,
            BossBattleSong = SongBook.BossBattle,
            BattleMenuSong = SongBook.BattleMenu,
            MineSong = SongBook.Mine,
            GachaSong = SongBook.Chests,
        };
        var director = new MusicDirector(new MusicChannel(new AudioSourceVoice(a, audio), new AudioSourceVoice(b, audio)), playlist, saved);
        manager.AddComponent(new MusicManager(director, _engine.Time));
        return director;
    }

    /// <summary>The city's moment: the castle's song while the castle shows, the event's in an event city, else the
    /// village's by its biome and the time of day.</summary>
    private string CitySong(SavedVariables saved)
    {
        if (_container.TryResolve<ICastleMoment>(out var castle) && castle.IsCastlePhase)
        {
            return SongBook.Castle;
        }
        if (saved.GetBool(MusicDirector.IsEventCityVariable))
        {
            return SongBook.EventCity;
        }
        var biome = saved.GetInt(MusicDirector.BiomeVariable, GrasslandsBiome);
        if (!CitySongNames.ContainsKey((biome, false)) && _unknownBiomeReported != biome)
        {
            _unknownBiomeReported = biome;
            _engine.Log.Error("Unable to find biome settings for " + biome + ". Using Grasslands as default.");
        }
        return CitySongName(biome, saved.GetInt(MusicDirector.BiomeLightingVariable) == (int)eBiomeLightingType.Night);
    }

    /// <summary>The song of the shown dungeon's theme; a theme without one has the first dungeon's.</summary>
    private string DungeonSong()
    {
        var theme = _container.TryResolve<IDungeonMusicTheme>(out var shown) ? shown.DungeonThemeId : "";
        // by index: a song's end asks again while the dungeon's menu rests, and the list's enumerator would be boxed
        for (var i = 0; i < SongBook.Dungeons.Count; i++)
        {
            if (SongBook.Dungeons[i].Theme == theme)
            {
                return SongBook.Dungeons[i].Song;
            }
        }
        return SongBook.Dungeons[0].Song;
    }

    /// <summary>
    /// Makes the songs not made yet on the thread pool. Play's start asks for it, so their making does not compete
    /// with the start; once per service. A song asked for before its making is done waits for it. They are made one
    /// after another on one thread: made all at once they took every core and some 50 MB of sample buffers at once in
    /// the first frames of play, which held the main thread in one of them for 150–260 ms.
    /// </summary>
    public void MakeOtherSongs()
    {
        if (_otherSongsStarted)
            return;
        _otherSongsStarted = true;
        var later = Songs.Values.Where(song => !song.IsValueCreated).ToArray();
        Task.Run(() =>
        {
            foreach (var song in later)
                _ = song.Value;
        });
    }

    /// <summary>Every song by name, each made once per run when first needed and shared (a clip never changes once made).</summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Songs =
        SongBook.All.ToDictionary(s => s.Key, s => new Lazy<AudioClip>(s.Value), StringComparer.Ordinal);

    /// <summary>
    /// Makes a biome's day and night songs on the thread pool now (the first city's), so the music finds the song it
    /// starts with ready when the game scene starts it; the other songs are made once play has started.
    /// </summary>
    public static Task MakeSongsAhead(int biome) =>
        Songs.TryGetValue(CitySongName(biome, false), out var day) && Songs.TryGetValue(CitySongName(biome, true), out var night)
            ? Task.Run(() => Parallel.Invoke(() => _ = day.Value, () => _ = night.Value))
            : Task.CompletedTask;
}
