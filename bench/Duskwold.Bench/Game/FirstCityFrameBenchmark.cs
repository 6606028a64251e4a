using BenchmarkDotNet.Attributes;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Game.Loop;
using Duskwold.TestSupport;

namespace Duskwold.Bench.Game;

/// <summary>
/// A frame of the first city as a new player has it: the App booted headless on a new data folder against its
/// embedded server, into play, then left running a minute of game time so the villagers walk, the buildings work
/// and the HUD counts. Target: steady frames allocate nothing on the main thread. A frame is steady when nothing
/// happened in it (<see cref="SteadyFrameMeter"/>); the frames where something happened are counted apart.
/// The memory column counts every thread of the process (the embedded server's too), so the main thread's own bytes
/// are counted around each frame and printed at the end. The set-up fails when any steady frame of its own minute
/// allocates on the main thread; a full collection every ten seconds of it drops what the runtime keeps weakly.
/// </summary>
[MemoryDiagnoser]
public class FirstCityFrameBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int SettleFrames = 3600;
    private const int CheckedFrames = 3600;
    private const int CollectionFrames = 600;
    private static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(60);

    private GameApp _app = null!;
    private EngineLoop _loop = null!;
    private SteadyFrameMeter _meter = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("duskwold-bench-city-").FullName;
        _app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _folder, Seed = 5, Unpaced = true }, TextWriter.Null, TextWriter.Null);
        _loop = _app.Start();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Game<GameSystem>() is not { IsPlaying: true })
        {
            if (clock.Elapsed > PlayLimit) throw new TimeoutException("the game did not reach play within " + PlayLimit);
            _loop.RunFrame(FrameSeconds);
            Thread.Sleep(1);
        }
        _meter = new SteadyFrameMeter(_loop, _loop.Scenes.GetSceneByName(StartupContent.GameSceneName)!.Container!);
        for (var i = 0; i < SettleFrames; i++) _loop.RunFrame(FrameSeconds);
        for (var i = 0; i < CheckedFrames; i++)
        {
            // a full collection every ten seconds, as the game's own come now and then: what the runtime keeps only
            // weakly (its per-type caches, an enum's names) is dropped, and a frame that needs it again shows it;
            // a quarter into the ten seconds, so the frame after it is not one of the buildings' payouts
            if (i % CollectionFrames == CollectionFrames / 4) FullCollection();
            Frame();
        }
        Console.WriteLine($"// set-up minute: steady {_meter.Steady}; frames with a change {_meter.Changes}");
        if (_meter.Steady.Allocating > 0)
            throw new InvalidOperationException($"steady frames allocated on the main thread: {_meter.Steady}");
        _meter.Steady.Clear();
        _meter.Changes.Clear();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// main thread over the run: steady {_meter.Steady}; frames with a change {_meter.Changes}");
        _app.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => _meter.Frame(FrameSeconds);

    private static void FullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private T? Game<T>() where T : class =>
        _loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is { } container && container.TryResolve<T>(out var found) ? found : null;
}
