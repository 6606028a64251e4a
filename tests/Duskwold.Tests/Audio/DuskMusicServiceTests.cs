/*
 * Drives the real music service on a headless engine whose audio backend records voices, so each
 * moment is judged by the clips the device has audible and not only by what the service reports.
 * The constructor binds a castle recorder and a settable dungeon theme beside the audio installer,
 * then resolves the service. Tests send string events and then run frames through Heard or
 * AudibleAfter, because the device reads the engine's clock and a fade gets no further until
 * frames move it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Installer;
using Duskwold.Modules.Audio.Services;
using Duskwold.TestSupport;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Audio;

/// <summary>The game's music over the engine's audio layer, heard by a recording device: every moment's song.</summary>
public sealed class DuskMusicServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-music-service-").FullName;
    private readonly AudioRecorder _device = new();
    private readonly EngineLoop _engine;
    private readonly List<string> _lines = [];
    private readonly Recorder _castle;
    private readonly Theme _theme = new();
    private readonly DuskMusicService _music;

    private sealed class Theme : IDungeonMusicTheme
    {
        public string DungeonThemeId { get; set; } = "";
    }

    public DuskMusicServiceTests()
    {
        _engine = new EngineLoop(EngineBackends.Headless() with { Audio = _device });
        // The engine's constructor needs the device, so the device gets its clock afterwards. The
        // lambda reads unscaled time at each call, which puts IsAudibleAt and VolumeAt on the same
        // time that RunFrame advances.
        _device.Clock = () => _engine.Time.UnscaledTime;
        _engine.Log.MessageLogged += entry => _lines.Add(entry.Message);
        var container = new DiContainer(_engine.ProjectContainer, "music test", _engine.Log);
        container.BindInstance(new PreferenceStore(new DataFolder(_folder), _engine.Log));
        // The container gets the interface and the test keeps the recorder behind it, so a test
        // can change the castle's answers after the service has been built.
        var castle = Recorder.Create<ICastleMoment>([]);
        _castle = Recorder.Of(castle);
        container.BindInstance(castle);
        container.BindInstance<IDungeonMusicTheme>(_theme);
        container.Install(new AudioInstaller());
        _engine.StartContext(container);
        _music = container.Resolve<DuskMusicService>();
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The song the device hears loudest once the fades are done.</summary>
    private string? Heard()
    {
        // 90 frames of 1/30 s make three seconds of play, enough for an event's cross-fade to end
        // and leave one song.
        for (var i = 0; i < 90; i++) _engine.RunFrame(1.0 / 30);
        var now = _device.Now;
        // No audible voice gives null, which the tests read as silence.
        return _device.Voices.Where(v => v.IsAudibleAt(now)).OrderByDescending(v => v.VolumeAt(now)).FirstOrDefault()?.Clip.Name;
    }

    [Theory]
    [InlineData(1, false, false, "music_city_1_day")]
    [InlineData(3, true, false, "music_city_3_night")]
    [InlineData(99, false, false, "music_city_99_day")]
    [InlineData(2, false, true, "music_event_city")]
    public void The_city_plays_its_village_by_biome_and_time_of_day_and_an_event_city_its_own(int biome, bool night, bool eventCity, string song)
    {
        // The variables go in before START_MUSIC because that event picks the song. In the last
        // row the event city wins over biome 2, so its song name carries no biome or time of day.
        _music.SetSavedVariable(MusicDirector.BiomeVariable, biome);
        _music.SetSavedVariable(MusicDirector.BiomeLightingVariable, night ? 1 : 0);
        _music.SetSavedVariable(MusicDirector.IsEventCityVariable, eventCity);
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Equal(song, Heard());
    }

    [Fact]
    public void The_castle_plays_its_song_while_it_shows_and_the_village_comes_back_after()
    {
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Equal("music_city_1_day", Heard());
        _music.SendEventToMusicManager("TRAVEL_STARTED");
        Assert.Null(Heard());
        // The recorder looks answers up by member name, and get_IsCastlePhase is the name C# gives
        // the property's getter. The answer changes during travel, so the song at TRAVEL_FINISHED
        // shows what the arrival found.
        _castle.Answers["get_IsCastlePhase"] = _ => true;
        _music.SendEventToMusicManager("TRAVEL_FINISHED");
        Assert.Equal("music_castle", Heard());
        _music.SendEventToMusicManager("TRAVEL_STARTED");
        _castle.Answers["get_IsCastlePhase"] = _ => false;
        _music.SendEventToMusicManager("TRAVEL_FINISHED");
        Assert.Equal("music_city_1_day", Heard());
    }

    /// <summary>
    /// The last row names a theme that has no song of its own and expects the crypt's song in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData("ATTACK_STARTED", "ATTACK_FINISHED", "", "music_raid")]
    [InlineData("NORMAL_BATTLE_STARTED", "BATTLE_FINISHED", "", "music_battle")]
    [InlineData("BOSS_BATTLE_STARTED", "BATTLE_FINISHED", "", "music_battle_boss")]
    [InlineData("BATTLE_MENU_OPEN", "BATTLE_MENU_CLOSED", "", "music_battle_menu")]
    [InlineData("MINE_MENU", "MAIN_MENU", "", "music_mine")]
    [InlineData("ENTER_GACHA_MENU", "EXIT_GACHA_MENU", "", "music_chests")]
    [InlineData("DUNGEON_MENU_OPEN", "DUNGEON_MENU_CLOSE", "DUNGEON_CRYPT", "music_dungeon_crypt")]
    [InlineData("DUNGEON_MENU_OPEN", "DUNGEON_MENU_CLOSE", "A_THEME_WITHOUT_A_SONG", "music_dungeon_crypt")]
    public void Each_moment_cross_fades_to_its_song_and_back_to_the_village_when_it_ends(string open, string close, string theme, string song)
    {
        _theme.DungeonThemeId = theme;
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Equal("music_city_1_day", Heard());
        _music.SendEventToMusicManager(open);
        // A single half-second frame stops inside the cross-fade; calling Heard here would run it
        // to its end.
        _engine.RunFrame(0.5);
        var now = _device.Now;
        // half way through the cross-fade both are heard
        Assert.Equal(new[] { song, "music_city_1_day" }.Order(StringComparer.Ordinal), _device.Voices.Where(v => v.IsAudibleAt(now)).Select(v => v.Clip.Name).Order(StringComparer.Ordinal));
        Assert.Equal(song, Heard());
        _music.SendEventToMusicManager(close);
        Assert.Equal("music_city_1_day", Heard());
        // A song name without a registered clip would log this text, so its absence shows that
        // each name played here has a clip.
        Assert.DoesNotContain(_lines, line => line.Contains("No audio clip", StringComparison.Ordinal));
    }

    [Fact]
    public void A_biome_without_songs_plays_the_grasslands_and_says_so_once()
    {
        _music.SetSavedVariable(MusicDirector.BiomeVariable, 7);
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Equal("music_city_1_day", Heard());
        // DAY_STARTED makes the director pick a city song again for the same unknown biome, so a
        // warning written at each pick would appear twice and fail the Single check.
        _music.SendEventToMusicManager("DAY_STARTED");
        Assert.Single(_lines, line => line == "Unable to find biome settings for 7. Using Grasslands as default.");
    }

    [Fact]
    public void A_muted_player_hears_no_song_and_the_song_is_there_when_the_switch_is_turned_back()
    {
        _music.IsMuted = true;
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Null(Heard());
        // Voices exist although nothing is audible: the mute silences the song without holding it
        // back, so switching it off brings the song back with no new event.
        Assert.NotEmpty(_device.Voices);
        _music.IsMuted = false;
        Assert.Equal("music_city_1_day", Heard());
    }

    /// <summary>The songs the device hears after the given seconds of play.</summary>
    private List<string> AudibleAfter(double seconds)
    {
        // Two seconds run 60 frames and 1.5 seconds run 45, and successive calls add up because
        // the clock keeps going.
        for (var i = 0; i < seconds * 30; i++) _engine.RunFrame(1.0 / 30);
        var now = _device.Now;
        // Distinct and the ordinal order make the result comparable with a fixed list, whichever
        // voice plays which song.
        return [.. _device.Voices.Where(v => v.IsAudibleAt(now)).Select(v => v.Clip.Name).Distinct().Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void A_forced_song_and_a_forced_silence_cross_fade_over_three_seconds()
    {
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Equal("music_city_1_day", Heard());
        _music.PlaySong(SongBook.Mine);
        // Two seconds into a three-second fade both songs sound; 1.5 seconds more makes 3.5, past
        // the end, and only the forced song is left.
        Assert.Equal(["music_city_1_day", SongBook.Mine], AudibleAfter(2));
        Assert.Equal([SongBook.Mine], AudibleAfter(1.5));
        // The forced silence takes the same three seconds, so the song is still audible after two
        // and gone after 3.5.
        _music.StopMusic();
        Assert.Equal([SongBook.Mine], AudibleAfter(2));
        Assert.Empty(AudibleAfter(1.5));
    }

    [Fact]
    public void A_forced_song_the_book_lacks_is_logged_as_an_error_and_forces_nothing()
    {
        // _lines keeps messages of all levels, so a separate list is needed to show that this one
        // is an error and the only one.
        var errors = new List<string>();
        _engine.Log.MessageLogged += entry =>
        {
            if (entry.Level == LogLevel.Error) errors.Add(entry.Message);
        };
        _music.SendEventToMusicManager("START_MUSIC");
        Assert.Equal("music_city_1_day", Heard());
        _music.PlaySong("no_such_song");
        Assert.Equal(["No song with name no_such_song found in music settings"], errors);
        // The flag has to stay off after the failed request, or later events would no longer
        // change the song.
        Assert.False(_music.Director.ForcedMusic);
        Assert.Equal("music_city_1_day", Heard());
    }
}
