using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Bench.Buildings;

/// <summary>
/// One game tick (1/60 s) of the buildings of the first content set's desert city (city 3), every building built,
/// staffed and producing, with the inputs of its converters at hand: the game booted headless, its buildings
/// system made anew with the city's buildings. Target: under 50 µs, no allocation in steady state (measured: about
/// 0.25 µs, and 6 B per tick on average, which is the currency events of the payouts every few seconds).
/// </summary>
[MemoryDiagnoser]
public class CityBuildingsTickBenchmark
{
    private const float Frame = 1f / 60f;

    private PlayingGame? _game;
    private IBuildingsSystem _buildings = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("buildings", seed: 3);
        var container = _game.Container;
        _buildings = container.Resolve<IBuildingsSystem>();
        var currencies = container.Resolve<ICurrencyService>();
        _buildings.Dispose();
        _buildings.Initialize();
        foreach (var model in container.Resolve<IBuildingsRepository>().StaticModels.Where(m => m.Id.StartsWith("C03_", StringComparison.Ordinal)))
        {
            var building = (BuildingController)_buildings.Create(model.Id)!;
            building.Model.RawLevel = model.Tiers[0].AccumulatedRawLevels;
            if (building is IWorkersBuildingController staffed)
                ((BuildingWorkersSubController)staffed.Workers).Load(Math.Max(1, staffed.Workers.TotalWorkerSlotsCount));
            if (building is IConverterBuildingController converter)
            {
                foreach (var input in converter.GetInputResourceIds())
                    currencies.Add(input, 1e9);
            }
        }
        for (var i = 0; i < 600; i++)
            _buildings.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void Tick() => _buildings.Tick(Frame);
}
