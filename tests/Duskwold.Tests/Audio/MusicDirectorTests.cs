/*
 * Exercises the music director on two fake voices: events go in through Receive, Tick moves the
 * fades, and the tests read the song, the contexts and the voices' volumes. City songs carry a
 * running number, which tells a fresh pick from the one before. Later tests cover the saved
 * variables and the mixer's decibel rules, and the last one runs the director inside an engine
 * with real audio sources.
 */
using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Platform;
using Duskwold.Engine.World.Events;
using Duskwold.Modules.Audio.Services;

namespace Duskwold.Tests.Audio;

public sealed class MusicDirectorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-music-").FullName;
    private readonly FakeVoice _a = new();
    private readonly FakeVoice _b = new();
    private readonly MusicDirector _director;
    /// <summary>
    /// Number of the next city pick; it goes up each time the playlist is asked for a city song.
    /// </summary>
    private int _citySongs;

    public MusicDirectorTests()
    {
        var saved = new SavedVariables(Store());
        // CitySong runs at each pick and builds its name from lighting, biome and running number:
        // lighting 1 and biome 4 on the first pick give night_4_0, and with nothing saved the name
        // starts with day_0_.
        var playlist = new MusicPlaylist
        {
            CitySong = () => $"{(saved.GetInt(MusicDirector.BiomeLightingVariable) == 1 ? "night" : "day")}_{saved.GetInt(MusicDirector.BiomeVariable)}_{_citySongs++}",
            DungeonSong = () => "dungeon",
            RaidSong = "raid",
            NormalBattleSong = "battle",
            BossBattleSong = "boss",
            BattleMenuSong = "battle_menu",
            MineSong = "mine",
            GachaSong = "gacha",
        };
        _director = new MusicDirector(new MusicChannel(_a, _b), playlist, saved);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each call opens the same file anew, which is how a test plays a restart.
    /// </summary>
    private PreferenceStore Store() => new(Path.Combine(_folder, PreferenceStore.FileName), new Log());

    /// <summary>
    /// The first voice wins a tie, and the second is returned when neither plays, so callers should
    /// know that a song is on.
    /// </summary>
    private FakeVoice Loudest => _a.IsPlaying && (!_b.IsPlaying || _a.Volume >= _b.Volume) ? _a : _b;

    /// <summary>
    /// Five seconds in one tick outlast both the one-second fade of an event and the three-second
    /// fades asked for by the forced-music test.
    /// </summary>
    private void Settle() => _director.Tick(5f);

    [Fact]
    public void Nothing_plays_before_start_then_the_biome_song_of_the_time_of_day()
    {
        // An event before START_MUSIC neither plays a song nor uses up a pick, which is why the
        // first song below ends in 0.
        _director.Receive("DAY_STARTED");
        Assert.Null(_director.Song);
        _director.Saved.SetInt(MusicDirector.BiomeVariable, 4);
        _director.Saved.SetInt(MusicDirector.BiomeLightingVariable, 1);
        _director.Receive("START_MUSIC");
        Settle();
        Assert.Equal("night_4_0", _director.Song);
        Assert.Equal(1f, Loudest.Volume);
        _director.Saved.SetInt(MusicDirector.BiomeLightingVariable, 0);
        _director.Receive("DAY_STARTED");
        Assert.Equal("day_4_1", _director.Song);
    }

    [Fact]
    public void Cross_fade_moves_both_voices_over_the_fade_time()
    {
        _director.Receive("START_MUSIC");
        Settle();
        _director.Receive("ATTACK_STARTED");
        _director.Tick(0.5f);
        // Which voice takes the new song is the channel's choice, so the test finds it by clip.
        // The fade lasts one second: half way both stand at 0.5, and the second half stops the
        // outgoing voice.
        var incoming = _a.Clip == "raid" ? _a : _b;
        var outgoing = incoming == _a ? _b : _a;
        Assert.Equal(0.5f, incoming.Volume, 3);
        Assert.Equal(0.5f, outgoing.Volume, 3);
        _director.Tick(0.5f);
        Assert.False(outgoing.IsPlaying);
        Assert.Equal(1f, incoming.Volume, 3);
    }

    [Theory]
    [InlineData("ATTACK_STARTED", "raid", "ATTACK_FINISHED")]
    [InlineData("NORMAL_BATTLE_STARTED", "battle", "BATTLE_FINISHED")]
    [InlineData("BOSS_BATTLE_STARTED", "boss", "BATTLE_FINISHED")]
    [InlineData("BATTLE_MENU_OPEN", "battle_menu", "BATTLE_MENU_CLOSED")]
    [InlineData("DUNGEON_MENU_OPEN", "dungeon", "DUNGEON_MENU_CLOSE")]
    [InlineData("ENTER_GACHA_MENU", "gacha", "EXIT_GACHA_MENU")]
    [InlineData("MINE_MENU", "mine", "MAIN_MENU")]
    public void Opening_events_play_their_song_and_closing_returns_to_the_city(string open, string song, string close)
    {
        _director.Receive("START_MUSIC");
        _director.Receive(open);
        Settle();
        Assert.Equal(song, _director.Song);
        _director.Receive(close);
        Settle();
        // Only the start is compared, because coming back is a new pick with a higher number.
        Assert.StartsWith("day_0_", _director.Song);
        // Closing must remove the opened context; one left behind would decide the song after a
        // later close.
        Assert.Equal([MusicContext.City], _director.Contexts);
    }

    [Fact]
    public void Nested_contexts_unwind_in_order_and_travel_is_silent()
    {
        _director.Receive("START_MUSIC");
        _director.Receive("BATTLE_MENU_OPEN");
        _director.Receive("NORMAL_BATTLE_STARTED");
        Assert.Equal("battle", _director.Song);
        // Contexts lie on top of each other: ending the battle uncovers the battle menu beneath
        // it. Travel silences the music but keeps them, so arriving brings battle_menu back, and
        // MAIN_MENU then leads to the city.
        _director.Receive("BATTLE_FINISHED");
        Assert.Equal("battle_menu", _director.Song);
        _director.Receive("TRAVEL_STARTED");
        Settle();
        Assert.Null(_director.Song);
        Assert.False(_a.IsPlaying || _b.IsPlaying);
        _director.Receive("TRAVEL_FINISHED");
        Assert.Equal("battle_menu", _director.Song);
        _director.Receive("MAIN_MENU");
        Assert.StartsWith("day_", _director.Song);
    }

    [Fact]
    public void Forced_music_holds_until_reset_while_events_still_move_the_contexts()
    {
        _director.Receive("START_MUSIC");
        _director.ForcedMusic = true;
        // The event carries the song and its fade in seconds. The value is a double here and a
        // float in the stop event below, so both types must be accepted; 1.5 of 3 seconds gives
        // volume 0.5.
        _director.Receive(MusicDirector.PlaySongEvent, "theme", 3.0);
        _director.Tick(1.5f);
        Assert.Equal("theme", _director.Song);
        Assert.Equal(0.5f, (_a.Clip == "theme" ? _a : _b).Volume, 3);
        _director.Receive("ATTACK_STARTED");
        _director.Receive("DAY_STARTED");
        Settle();
        Assert.Equal("theme", _director.Song);
        Assert.Equal(MusicContext.Raid, _director.Current);

        _director.Receive(MusicDirector.StopSongEvent, 3.0f);
        Settle();
        Assert.Null(_director.Song);
        // Lifting the force plays the current context's song without another event, and that is
        // raid because ATTACK_STARTED was still tracked.
        _director.ForcedMusic = false;
        Assert.Equal("raid", _director.Song);
    }

    [Fact]
    public void A_finished_song_is_followed_by_a_new_pick_of_the_context()
    {
        _director.Receive("START_MUSIC");
        Settle();
        var first = _director.Song;
        // The voice now reports that it is not playing, which the next tick takes as the song's
        // end. The follower is at full volume after only 0.016 seconds, so it does not fade in.
        Loudest.EndSong();
        _director.Tick(0.016f);
        Assert.NotEqual(first, _director.Song);
        Assert.StartsWith("day_", _director.Song);
        Assert.Equal(1f, Loudest.Volume);
    }

    [Fact]
    public void Saved_variables_survive_a_restart_and_keep_clear_of_other_keys()
    {
        _director.Saved.SetBool(MusicDirector.IsEventCityVariable, true);
        _director.Saved.SetInt(MusicDirector.BiomeVariable, 3);
        var reopened = Store();
        var again = new SavedVariables(reopened);
        Assert.True(again.GetBool(MusicDirector.IsEventCityVariable));
        Assert.Equal(3, again.GetInt(MusicDirector.BiomeVariable));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.False(again.Has("Missing"));
        Assert.True(again.Has(MusicDirector.BiomeVariable));
        // Variables are stored under the prefix "SavedVariable.", so the bare name stays free for
        // other preferences.
        Assert.False(reopened.HasKey(MusicDirector.BiomeVariable));
        // Text that is no number counts as missing, and the caller's default of 1 comes back in
        // place of the 3 saved before.
        reopened.SetString("SavedVariable.Biome", "not a number");
        Assert.Equal(1, again.GetInt(MusicDirector.BiomeVariable, 1));
    }

    /// <summary>
    /// The expected values fit 20 times the natural logarithm of 0.001 + 0.999 × volume, with the
    /// volume held to 0..1. For 0.5 that is 20 × ln 0.5005 = -13.843, and for 0 it is 20 × ln 0.001
    /// = -138.155.
    /// </summary>
    [Theory]
    [InlineData(0f, -138.155f)]
    [InlineData(0.5f, -13.843f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, -138.155f)]
    public void Volume_maps_to_decibels_as_the_game_computes_them(float volume, float decibels) =>
        Assert.Equal(decibels, AudioMixer.LinearToDecibels(volume), 0.01);

    [Fact]
    public void Mixer_exposes_only_its_parameters_and_maps_decibels_to_gain()
    {
        var mixer = new AudioMixer("Master", AudioMixer.MusicVolume, AudioMixer.EffectsVolume);
        Assert.True(mixer.SetFloat(AudioMixer.MusicVolume, -20f));
        // Gain is 10 to the power of decibels / 20, so -20 dB gives 0.1.
        Assert.Equal(0.1f, mixer.GetGain(AudioMixer.MusicVolume), 4);
        Assert.True(mixer.SetFloat(AudioMixer.EffectsVolume, AudioMixer.Silence));
        Assert.True(mixer.GetGain(AudioMixer.EffectsVolume) < 1e-6f);
        Assert.False(mixer.SetFloat("Unknown", 0));
        // NaN is refused and must leave the earlier -20 in place, which the read below confirms.
        Assert.False(mixer.SetFloat(AudioMixer.MusicVolume, float.NaN));
        Assert.True(mixer.TryGetFloat(AudioMixer.MusicVolume, out var db) && db == -20f);
        var group = new AudioMixerGroup("Music", mixer);
        Assert.Same(mixer, group.AudioMixer);
    }

    [Fact]
    public void The_game_mixer_drives_the_audio_channels_and_a_mute_still_wins()
    {
        var audio = new AudioSystem(null);
        var mixer = AudioMixer.Create(audio);
        mixer.SetFloat(AudioMixer.MusicVolume, AudioMixer.LinearToDecibels(0.5f));
        Assert.Equal(MathF.Pow(10, -13.843f / 20), audio.GetVolume(AudioSystem.MusicChannel), 3);
        Assert.Equal(1f, audio.GetVolume(AudioSystem.EffectsChannel));
        audio.SetMuted(AudioSystem.MusicChannel, true);
        // 0 dB is full gain, yet the channel's gain stays 0: a mixer change must not lift the
        // channel's mute.
        mixer.SetFloat(AudioMixer.MusicVolume, 0);
        Assert.Equal(0f, audio.Gain(AudioSystem.MusicChannel));
    }

    [Fact]
    public void A_music_manager_object_takes_events_and_plays_through_audio_sources_song_after_song()
    {
        using var engine = new EngineLoop();
        var audio = engine.Audio;
        audio.Register(AudioSynth.Tone("day_a", 440, 440, 0.5f));
        audio.Register(AudioSynth.Tone("day_b", 330, 330, 0.5f));
        var speaker = engine.Scenes.PersistentScene.CreateRoot("MusicManager");
        var voices = new[] { speaker.AddComponent(new AudioSource()), speaker.AddComponent(new AudioSource()) };
        // Each name is handed out once, after which the playlist falls back to day_a.
        var songs = new Queue<string>(["day_a", "day_b"]);
        var director = new MusicDirector(
            new MusicChannel(new AudioSourceVoice(voices[0], audio), new AudioSourceVoice(voices[1], audio)),
            new MusicPlaylist { CitySong = () => songs.TryDequeue(out var song) ? song : "day_a" },
            new SavedVariables(Store()));

        speaker.AddComponent(new MusicManager(director, engine.Time));
        // The disabled second manager shares the director. The trigger's count of 1 shows that it
        // is passed over, so START_MUSIC reaches the director once.
        speaker.AddComponent(new MusicManager(director, engine.Time)).Enabled = false;

        Assert.Equal(1, CustomEvent.Trigger(speaker, "START_MUSIC"));
        Assert.Equal("day_a", director.Song);
        var played = new List<string?>();
        for (var frame = 0; frame < 45; frame++)
        {
            engine.RunFrame();
            // Only changes are noted, so the list holds the order of songs and not one entry per
            // frame.
            if (played.LastOrDefault() != director.Song) played.Add(director.Song);
        }
        Assert.Equal(["day_a", "day_b"], played);
        Assert.Single(voices, v => v.IsPlaying);
        // The test sets no channel on the sources, so the music channel must come from the code
        // that plays through them.
        Assert.All(voices, v => Assert.Equal(AudioSystem.MusicChannel, v.Channel));
    }
}
