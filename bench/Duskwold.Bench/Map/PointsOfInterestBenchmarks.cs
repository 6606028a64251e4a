using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Bench.Map;

/// <summary>
/// The points of interest in the running game (headless, the first city, the heroes open, one adventure away on an
/// expedition and one waiting): the system's tick of a frame (every point's availability and countdown), target 0 B,
/// and the free-slot search a repeatable point's activation runs (the used slots of every point, a random free slot
/// of the village's island on the world map), target under 50 µs. The floor is a plain walk over the points reading
/// their state, the least a tick can do.
/// </summary>
[MemoryDiagnoser]
public class PointsOfInterestBenchmarks
{
    private PlayingGame? _game;
    private IPointsOfInterestSystem _system = null!;
    private IPointsOfInterestWorldDataService _worldData = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("points-of-interest", seed: 5, unpaced: true);
        var container = _game.Container;
        var warrior = container.Resolve<IHeroesSystem>().Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        _system = container.Resolve<IPointsOfInterestSystem>();
        _worldData = container.Resolve<IPointsOfInterestWorldDataService>();
        _system.Tick(0f, false);
        _system.ForceActivate("ADV_FOREST");
        _system.ForceActivate("ADV_RUINS");
        var away = (IPointOfInterestAdventureController)_system.Find("ADV_FOREST")!;
        away.Start(away.AdventureModel.Options![0], "WARRIOR");
        if (!_worldData.TryGetNewWorldData(out _))
            throw new InvalidOperationException("the village's island has no free slot left");
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public int WalkThePoints()
    {
        var sum = 0;
        var points = _system.PointsOfInterest;
        for (var i = 0; i < points.Count; i++)
            sum += (int)points[i].Model.State;
        return sum;
    }

    [Benchmark]
    public void Tick() => _system.Tick(1f / 60f, false);

    [Benchmark]
    public bool FindAFreeSlot() => _worldData.TryGetNewWorldData(out _);
}
