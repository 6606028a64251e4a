using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Tests.Game.TimeSimulation;

/// <summary>A multiplier whose factor the production rates read while it is enabled and active.</summary>
public sealed class FakeMultiplier(string name, float remaining, float factor, List<string> journal) : ISimulatedMultiplier
{
    private bool _enabled = true;

    public string Name => name;
    public float Factor => IsMultiplierActive ? factor : 1f;
    public float RemainingTime { get; private set; } = remaining;
    public bool IsMultiplierActive => _enabled && RemainingTime > 0;

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    public void Tick(float seconds)
    {
        journal.Add($"tick {name} {seconds}");
        RemainingTime = Math.Max(0, RemainingTime - seconds);
    }
}

/// <summary>Records every tick and answers production rates that fold in the enabled multipliers, as the
/// buildings' rates do, and logs each segment's rate query.</summary>
public sealed class FakeSystems : ISimulatedSystems, ISimulatedProduction
{
    public List<string> Journal { get; } = new();
    public FakeMultiplier? Video { get; set; }
    public FakeMultiplier? Gems { get; set; }
    public List<string> ResourceIds { get; } = new();
    public Dictionary<string, double> Production { get; } = new();
    public Dictionary<string, double> Consumption { get; } = new();

    public ISimulatedMultiplier? VideoMultiplier => Video;
    public ISimulatedMultiplier? GemsMultiplier => Gems;

    private double Factor => (Video?.Factor ?? 1f) * (Gems?.Factor ?? 1f);

    public void TickResourceGenerators(float seconds, bool generateResources) => Journal.Add($"generators {seconds} {generateResources}");

    public IReadOnlyDictionary<string, int> SimulateResourceGenerators(float seconds)
    {
        Journal.Add($"preview generators {seconds}");
        return new Dictionary<string, int> { ["gems"] = (int)seconds / 100 };
    }

    public void OfflineTickBuildings(float realSeconds, float limitedSeconds) => Journal.Add($"buildings {realSeconds} {limitedSeconds}");

    public void TickCastle(float seconds) => Journal.Add($"castle {seconds}");

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Journal.Add($"poi {seconds} {isSimulating}");

    public void TickHeroes(float seconds) => Journal.Add($"heroes {seconds}");

    public IEnumerable<string> GetResourceIds() => ResourceIds;

    public double GetProductionPerSecond(string resourceId) => Production.GetValueOrDefault(resourceId) * Factor;

    public double GetConsumptionPerSecond(string resourceId) => Consumption.GetValueOrDefault(resourceId) * Factor;
}
