using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The game's music: a music manager object (two voices on the music channel) whose director follows the named
/// events, with the city's song chosen by the saved biome and time of day. The songs are synthesised: a slow
/// arpeggio in a key of the biome, brighter by day and lower by night. Silent where the device has no sound.
/// </summary>
public sealed class GameMusicService : IDuskMusicService, IForcedMusic, IMusicVariables, IInitializable
{
    /// <summary>The preference of the music's mute switch.</summary>
    public const string VolumePreference = "MusicVolume";

    [Inject] private EngineLoop _engine = null!;
    [Inject] private PreferenceStore _preferences = null!;

    private MusicDirector? _director;
    private AudioMuteSwitch? _mute;
    private bool _otherSongsStarted;

    public MusicDirector Director => _director ??= Create();

    /// <summary>The music channel's volume (its mute still wins).</summary>
    public float Volume
    {
        get => _engine.Audio.GetVolume(AudioSystem.MusicChannel);
        set => _engine.Audio.SetVolume(AudioSystem.MusicChannel, value);
    }

    public bool IsMuted
    {
        get => Mute.IsMuted;
        set => Mute.IsMuted = value;
    }

    public void Initialize() => Mute.Apply();

    private AudioMuteSwitch Mute => _mute ??= new AudioMuteSwitch(_preferences, _engine.Audio, VolumePreference, AudioSystem.MusicChannel);

    public void SendEventToMusicManager(string eventName) => Director.Receive(eventName);

    public void PlayForcedSong(string song)
    {
        if (!Songs.ContainsKey(song))
        {
            _engine.Log.Warning("No song with name " + song + " found in music settings");
            return;
        }
        Director.ForcedMusic = true;
        Director.Receive(MusicDirector.PlaySongEvent, Ready(_engine.Audio, song), ForcedFadeSeconds);
    }

    public void StopMusic()
    {
        Director.ForcedMusic = true;
        Director.Receive(MusicDirector.StopSongEvent, ForcedFadeSeconds);
    }

    public void ResetMusic() => Director.ForcedMusic = false;

    private const float ForcedFadeSeconds = 1f;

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

    // The names are kept: a song that ends asks for the next one.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, bool), string> CitySongNames = new();

    /// <summary>The clip of the city song for a biome (its number) by day or by night.</summary>
    public static string CitySongName(int biome, bool night) =>
        CitySongNames.GetOrAdd((biome, night), static key => $"music_city_{key.Item1}_{(key.Item2 ? "night" : "day")}");

    private MusicDirector Create()
    {
        var audio = _engine.Audio;
        RegisterSongs(audio);
        var manager = _engine.Scenes.PersistentScene.CreateRoot("MusicManager");
        var a = manager.AddComponent(new AudioSource { Channel = AudioSystem.MusicChannel });
        var b = manager.AddComponent(new AudioSource { Channel = AudioSystem.MusicChannel });
        var saved = new SavedVariables(_preferences);
        var playlist = new MusicPlaylist
        {
            CitySong = () => Ready(audio, CitySongName(saved.GetInt(MusicDirector.BiomeVariable, 1), saved.GetInt(MusicDirector.BiomeLightingVariable) == 1)),
        };
        var director = new MusicDirector(new MusicChannel(new AudioSourceVoice(a, audio), new AudioSourceVoice(b, audio)), playlist, saved);
        manager.AddComponent(new MusicManager(director, _engine.Time));
        return director;
    }

    /// <summary>Registers the songs already made; the others are registered as they are made (<see cref="MakeOtherSongs"/>, <see cref="Ready"/>).</summary>
    private static void RegisterSongs(AudioSystem audio)
    {
        foreach (var song in Songs.Values.Where(song => song.IsValueCreated))
            audio.Register(song.Value);
    }

    /// <summary>
    /// Makes the songs not made yet on the thread pool and registers each on the main thread as it is done. Play's
    /// start asks for it, so their making does not compete with the start; once per service.
    /// </summary>
    public void MakeOtherSongs()
    {
        if (_otherSongsStarted)
            return;
        _otherSongsStarted = true;
        var audio = _engine.Audio;
        var mainThread = _engine.MainThread;
        var later = Songs.Values.Where(song => !song.IsValueCreated).ToArray();
        Task.Run(() => Parallel.ForEach(later, song =>
        {
            var clip = song.Value;
            mainThread.Post(_ => audio.Register(clip), null);
        }));
    }

    /// <summary>
    /// The song of this name, registered before the director plays it: one asked for before the pool has made it is
    /// made (or its making waited for) here, so it plays as it always does.
    /// </summary>
    private static string Ready(AudioSystem audio, string name)
    {
        if (Songs.TryGetValue(name, out var song) && !audio.HasClip(name))
            audio.Register(song.Value);
        return name;
    }

    /// <summary>The city songs by name, each made once per run when first needed and shared (a clip never changes once made).</summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Songs = SongsByName();

    /// <summary>
    /// Makes a biome's day and night songs on the thread pool now (the first city's), so the music finds the song it
    /// starts with ready when the game scene starts it; the other songs are made once play has started.
    /// </summary>
    public static Task MakeSongsAhead(int biome) =>
        Songs.TryGetValue(CitySongName(biome, false), out var day) && Songs.TryGetValue(CitySongName(biome, true), out var night)
            ? Task.Run(() => Parallel.Invoke(() => _ = day.Value, () => _ = night.Value))
            : Task.CompletedTask;

    /// <summary>Twelve songs of twelve seconds each; each is made from its own notes alone, so any can be made first.</summary>
    private static Dictionary<string, Lazy<AudioClip>> SongsByName()
    {
        int[] biomes = [0, 1, 2, 3, 4, 99];
        var songs = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var biome in biomes)
        {
            var day = CitySongName(biome, false);
            var night = CitySongName(biome, true);
            songs[day] = new Lazy<AudioClip>(() => Song(day, Root(biome), 1f));
            songs[night] = new Lazy<AudioClip>(() => Song(night, Root(biome) * 0.75f, 0.7f));
        }
        return songs;
    }

    private static float Root(int biome) => biome switch { 2 => 261.6f, 3 => 220f, 4 => 293.7f, 99 => 207.7f, _ => 196f };

    /// <summary>A 12-second loop: a rising and falling arpeggio of the major triad over a soft drone.</summary>
    private static AudioClip Song(string name, float root, float brightness)
    {
        float[] steps = [1f, 1.25f, 1.5f, 2f, 1.5f, 1.25f];
        var notes = Enumerable.Range(0, 24).Select(i => root * steps[i % steps.Length] * (i / 6 % 2 == 1 ? 1.122f : 1f)).ToArray();
        var melody = AudioSynth.Arpeggio(name, notes, 0.5f, Waveform.Triangle, 0.22f * brightness);
        var drone = AudioSynth.Tone(name, root / 2, root / 2, 12f, Waveform.Sine, 0.12f, attack: 1.5f);
        return AudioSynth.Mix(name, melody, drone);
    }
}
