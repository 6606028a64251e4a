/*
 * Checks when the city songs' clips become available: the song START_MUSIC picks must be there at
 * once, while the others come after MakeOtherSongs and need frames to be registered. The service
 * is resolved from a container started on a default engine loop, and the log is watched for
 * requests that found no clip.
 */
using System.Diagnostics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Audio.Installer;
using Duskwold.Modules.Audio.Services;

namespace Duskwold.Tests.Audio;

public sealed class GameMusicServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-music-service-").FullName;
    private readonly EngineLoop _engine = new();
    private readonly List<string> _lines = [];
    private readonly GameMusicService _music;

    public GameMusicServiceTests()
    {
        _engine.Log.MessageLogged += entry => _lines.Add(entry.Message);
        var container = new DiContainer(_engine.ProjectContainer, "music test", _engine.Log);
        container.BindInstance(new PreferenceStore(new DataFolder(_folder), _engine.Log));
        container.Install(new AudioInstaller());
        _engine.StartContext(container);
        _music = container.Resolve<GameMusicService>();
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(3, 0, "music_city_3_day")]
    [InlineData(99, 1, "music_city_99_night")]
    public void The_city_song_is_ready_when_the_music_starts_and_the_others_follow_once_asked_for(int biome, int night, string song)
    {
        _music.SetSavedVariable(MusicDirector.BiomeVariable, biome);
        _music.SetSavedVariable(MusicDirector.BiomeLightingVariable, night);
        _music.SendEventToMusicManager("START_MUSIC");

        Assert.Equal(song, _music.Director.Song);
        // The test has run no frame yet, so the picked song cannot depend on the background work
        // that the others go through.
        Assert.True(_engine.Audio.HasClip(song));
        _music.MakeOtherSongs();
        // Six biomes by day and by night give twelve names, the picked song among them.
        string[] all = [.. new[] { 0, 1, 2, 3, 4, 99 }.SelectMany(b => new[] { GameMusicService.CitySongName(b, false), GameMusicService.CitySongName(b, true) })];
        // Once play has started the others are made on the thread pool and registered on the main thread by the frames that follow.
        var waited = Stopwatch.StartNew();
        // The 30-second limit turns a clip that never arrives into a failed assertion below, which
        // names it, instead of an endless loop.
        while (!all.All(_engine.Audio.HasClip) && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            _engine.RunFrame(1.0 / 60);
            Thread.Sleep(1);
        }
        Assert.All(all, name => Assert.True(_engine.Audio.HasClip(name), name));
        // The last argument is a number of decimal places: each length must round to 12.0 seconds.
        Assert.All(all, name => Assert.Equal(12f, _engine.Audio.GetClip(name)!.Length, 1));
        Assert.DoesNotContain(_lines, line => line.Contains("No audio clip", StringComparison.Ordinal));
    }
}
