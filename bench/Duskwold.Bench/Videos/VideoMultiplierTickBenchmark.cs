using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Bench.Videos;

/// <summary>
/// One game tick (1/60 s) of a running video multiplier in the booted game (its data service over the real no-ads
/// and limits), beside a floor: the bare countdown of one float. Target: 0 B allocated per tick.
/// (dotnet run -c Release --project bench/Duskwold.Bench -- --filter '*VideoMultiplierTick*')
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1_000_000)]
public class VideoMultiplierTickBenchmark
{
    private const float Frame = 1f / 60f;

    private PlayingGame? _game;
    private IVideoMultiplierService _multiplier = null!;
    private float _floor;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("video-multiplier", seed: 1);
        _multiplier = _game.Container.Resolve<IVideoMultiplierService>();
    }

    /// <summary>A million ticks take under five hours off the boost: filled to its cap before each iteration, it runs throughout.</summary>
    [IterationSetup]
    public void Refill()
    {
        for (var videos = 0; videos < 20 && _multiplier.RemainingTime < _multiplier.MaxTime; videos++)
            _multiplier.TryAddTime();
        if (_multiplier.RemainingTime < 20_000)
            throw new InvalidOperationException("the video multiplier takes no time");
        _floor = _multiplier.MaxTime;
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public float Floor() => _floor = Math.Max(0f, _floor - Frame);

    [Benchmark]
    public void Tick() => _multiplier.Tick(Frame);
}
