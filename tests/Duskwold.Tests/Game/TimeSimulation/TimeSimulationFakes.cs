using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Tests.Game.TimeSimulation;

/// <summary>A multiplier whose factor the production rates read while it is enabled and active; it serves as the
/// video multiplier's port and as the gems multiplier.</summary>
public sealed class FakeMultiplier(string name, float remaining, float factor, List<string> journal) : ISimulatedMultiplier, IGemsMultiplierService
{
    private bool _enabled = true;

    public string Name => name;
    public float Factor => IsMultiplierActive ? factor : 1f;
    public float RemainingTime { get; private set; } = remaining;
    public bool IsMultiplierActive => _enabled && RemainingTime > 0;

    public float CurrentMultiplier => Factor;
    public int MaxTime => 0;
    public float MaxMultiplier => factor;
    public bool CanActivate => false;
    public int ActivationCost => 0;

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    public void Tick(float seconds)
    {
        journal.Add($"tick {name} {seconds.ToString(CultureInfo.InvariantCulture)}");
        RemainingTime = Math.Max(0, RemainingTime - seconds);
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public void TryAddTime()
    {
    }

    public void Load(GemsMultiplierSaveModel? saveModel)
    {
    }

    public GemsMultiplierSaveModel Save() => new() { timeLeft = RemainingTime };
}

/// <summary>Records every tick of the timed systems (the unbuilt ones' port, the generators, the castle, the
/// heroes and the day/night clock) and answers production rates that fold in the enabled multipliers, as the buildings' rates do.</summary>
public sealed class FakeSystems : ISimulatedSystems, ISimulatedProduction
{
    public List<string> Journal { get; } = new();
    public FakeMultiplier? Video { get; set; }
    public FakeMultiplier? Gems { get; set; }
    public List<string> ResourceIds { get; } = new();
    public Dictionary<string, double> Production { get; } = new();
    public Dictionary<string, double> Consumption { get; } = new();
    public List<SimulatedConverter> Converters { get; } = new();

    public ISimulatedMultiplier? VideoMultiplier => Video;

    private double Factor => (Video?.Factor ?? 1f) * (Gems?.Factor ?? 1f);

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Journal.Add($"poi {Text(seconds)} {isSimulating}");

    public IEnumerable<string> GetResourceIds() => ResourceIds;

    public double GetProductionPerSecond(string resourceId) => Production.GetValueOrDefault(resourceId) * Factor;

    public double GetConsumptionPerSecond(string resourceId) => Consumption.GetValueOrDefault(resourceId) * Factor;

    public IReadOnlyList<SimulatedConverter> GetConverters() => Converters;

    /// <summary>Binds this as the unbuilt systems' port and the rates, and the built systems as <see cref="BindBuiltSystems"/>.</summary>
    public void Bind(DiContainer container)
    {
        container.Bind<ISimulatedSystems>().FromInstance(this);
        container.Bind<ISimulatedProduction>().FromInstance(this);
        BindBuiltSystems(container);
    }

    /// <summary>Journalling stand-ins of the built timed systems; the gems multiplier is <see cref="Gems"/> once the
    /// container makes the simulation (an inactive one without).</summary>
    public void BindBuiltSystems(DiContainer container)
    {
        container.Bind<IGemsMultiplierService>().FromMethod(_ => Gems ??= new FakeMultiplier("gems", 0, 1, Journal));
        container.BindInstance(CallLog.Create<IResourceGeneratorsSystem>(Journal, c =>
        {
            c.Answers["Tick"] = a => Note($"generators {Text(a[0])} {a[1]}");
            c.Answers["SimulateTick"] = a =>
            {
                Journal.Add($"preview generators {Text(a[0])}");
                return new Dictionary<string, int> { ["gems"] = (int)(float)a[0]! / 100 };
            };
        }));
        container.BindInstance(CallLog.Create<ICastleSystem>(Journal, c => c.Answers["Tick"] = a => Note($"castle {Text(a[0])}")));
        container.BindInstance(CallLog.Create<IHeroesSystem>(Journal, c => c.Answers["Tick"] = a => Note($"heroes {Text(a[0])}")));
        container.BindInstance(CallLog.Create<IDayNightCycleService>(Journal, c => c.Answers["Tick"] = a => Note($"day {Text(a[0])}")));
    }

    private object? Note(string line)
    {
        Journal.Add(line);
        return null;
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
