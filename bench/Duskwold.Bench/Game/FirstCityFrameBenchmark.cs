using BenchmarkDotNet.Attributes;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Game.Loop;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Bench.Game;

/// <summary>
/// A frame of the first city as a new player has it: the App booted headless on a new data folder against its
/// embedded server, into play, then left running a minute of game time so the villagers walk, the buildings work
/// and the HUD counts. Target: steady frames allocate nothing on the main thread. A frame is steady when nothing
/// happened in it: no currency amount changed in it or in the frame before (a job that pays out tells the screens,
/// and the header writes the new number in the next frame), no villager came out or left or asked for a path or was
/// given one (a longer path than a walker had grows its list of points), and neither the weather nor day and night
/// changed (the night's song is made when night first falls); the frames where something happened are counted apart.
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
    private ICurrencyService _currencies = null!;
    private IVillagersWorldSystem _villagers = null!;
    private IClimateEffectsService _weather = null!;
    private IDayNightCycleService _clock = null!;
    private int _walking;
    private IClimateEffect? _effect;
    private bool _day;
    private int _paths;
    private string[] _currencyIds = [];
    private double[] _amounts = [];
    private string _folder = "";
    private bool _changedBefore;
    private readonly Tally _steady = new(), _changes = new();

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
        _currencies = Game<ICurrencyService>()!;
        _villagers = Game<IVillagersWorldSystem>()!;
        _weather = Game<IClimateEffectsService>()!;
        _clock = Game<IDayNightCycleService>()!;
        _currencyIds = [.. _currencies.NonPremiumResourceTypes, .. _currencies.PremiumResourceTypes];
        _amounts = new double[_currencyIds.Length];
        Happened();
        for (var i = 0; i < SettleFrames; i++) _loop.RunFrame(FrameSeconds);
        for (var i = 0; i < CheckedFrames; i++)
        {
            // a full collection every ten seconds, as the game's own come now and then: what the runtime keeps only
            // weakly (its per-type caches, an enum's names) is dropped, and a frame that needs it again shows it;
            // a quarter into the ten seconds, so the frame after it is not one of the buildings' payouts
            if (i % CollectionFrames == CollectionFrames / 4) FullCollection();
            Frame();
        }
        Console.WriteLine($"// set-up minute: steady {_steady}; frames with a change {_changes}");
        if (_steady.Allocating > 0)
            throw new InvalidOperationException($"steady frames allocated on the main thread: {_steady}");
        _steady.Clear();
        _changes.Clear();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// main thread over the run: steady {_steady}; frames with a change {_changes}");
        _app.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _loop.RunFrame(FrameSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var changed = Happened();
        (changed || _changedBefore ? _changes : _steady).Add(allocated);
        _changedBefore = changed;
    }

    private static void FullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Reads every currency's amount, the walking villagers, the paths waiting, the weather and day or night;
    /// true when one differs from the last read.</summary>
    private bool Happened()
    {
        var paths = _loop.World.PathFinding.PendingCount;
        var changed = _villagers.VillagersInScene != _walking || _weather.CurrentEffect != _effect || _clock.IsDayTime != _day || paths != _paths;
        _paths = paths;
        _walking = _villagers.VillagersInScene;
        _effect = _weather.CurrentEffect;
        _day = _clock.IsDayTime;
        for (var i = 0; i < _currencyIds.Length; i++)
        {
            var amount = _currencies.Get(_currencyIds[i]);
            changed |= !amount.Equals(_amounts[i]);
            _amounts[i] = amount;
        }
        return changed;
    }

    private T? Game<T>() where T : class =>
        _loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is { } container && container.TryResolve<T>(out var found) ? found : null;

    /// <summary>Frames counted, how many allocated, their bytes and the largest.</summary>
    private sealed class Tally
    {
        public long Frames, Allocating, Bytes, Largest;

        public void Add(long allocated)
        {
            Frames++;
            if (allocated <= 0) return;
            Allocating++;
            Bytes += allocated;
            Largest = Math.Max(Largest, allocated);
        }

        public void Clear() => Frames = Allocating = Bytes = Largest = 0;

        public override string ToString() =>
            $"{Allocating} of {Frames} frames allocated, {Bytes} B in all ({(double)Bytes / Math.Max(1, Frames):F2} B a frame), the largest {Largest} B";
    }
}
