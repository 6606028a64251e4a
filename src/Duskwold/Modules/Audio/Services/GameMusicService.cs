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
public sealed class GameMusicService : IDuskMusicService, IMusicVariables
{
    [Inject] private EngineLoop _engine = null!;
    [Inject] private PreferenceStore _preferences = null!;

    private MusicDirector? _director;

    public MusicDirector Director => _director ??= Create();

    /// <summary>The music channel's volume (its mute still wins).</summary>
    public float Volume
    {
        get => _engine.Audio.GetVolume(AudioSystem.MusicChannel);
        set => _engine.Audio.SetVolume(AudioSystem.MusicChannel, value);
    }

    public void SendEventToMusicManager(string eventName) => Director.Receive(eventName);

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

    /// <summary>The clip of the city song for a biome (its number) by day or by night.</summary>
    public static string CitySongName(int biome, bool night) => $"music_city_{biome}_{(night ? "night" : "day")}";

    private MusicDirector Create()
    {
        var audio = _engine.Audio;
        foreach (var song in Songs.Value)
            audio.Register(song);
        var manager = _engine.Scenes.PersistentScene.CreateRoot("MusicManager");
        var a = manager.AddComponent(new AudioSource { Channel = AudioSystem.MusicChannel });
        var b = manager.AddComponent(new AudioSource { Channel = AudioSystem.MusicChannel });
        var saved = new SavedVariables(_preferences);
        var playlist = new MusicPlaylist
        {
            CitySong = () => CitySongName(saved.GetInt(MusicDirector.BiomeVariable, 1), saved.GetInt(MusicDirector.BiomeLightingVariable) == 1),
        };
        var director = new MusicDirector(new MusicChannel(new AudioSourceVoice(a, audio), new AudioSourceVoice(b, audio)), playlist, saved);
        manager.AddComponent(new MusicManager(director, _engine.Time));
        return director;
    }

    /// <summary>The city songs, made once per run and shared (a clip never changes once made).</summary>
    private static readonly Lazy<AudioClip[]> Songs = new(MakeSongs);

    /// <summary>Makes the songs on the thread pool now, so the music finds them ready when the game scene starts it.</summary>
    public static Task MakeSongsAhead() => Task.Run(() => Songs.Value);

    /// <summary>
    /// Twelve songs of twelve seconds each are a quarter of a second of synthesis one after another; each is made from
    /// its own notes alone, so they are made side by side, in their fixed order.
    /// </summary>
    private static AudioClip[] MakeSongs()
    {
        int[] biomes = [0, 1, 2, 3, 4, 99];
        var songs = new AudioClip[biomes.Length * 2];
        Parallel.For(0, songs.Length, i =>
        {
            var (biome, night) = (biomes[i / 2], i % 2 == 1);
            songs[i] = night ? Song(CitySongName(biome, true), Root(biome) * 0.75f, 0.7f) : Song(CitySongName(biome, false), Root(biome), 1f);
        });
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
