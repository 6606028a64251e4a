using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Game.TimeSimulation.Services;

/// <summary>
/// Production over a span is cut at the expiry of each active timed multiplier, so every segment is computed with
/// the multipliers active during it (at most three segments whatever the span), and each segment's amount is
/// rounded up per resource. A span below zero (a clock that went backwards) is treated as no time at all: no
/// system is ever ticked backwards.
/// </summary>
public sealed class TimeSimulationService : ITimeSimulationService
{
    [Inject] private ISimulatedSystems _systems = null!;
    [Inject] private ISimulatedProduction _production = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IDayNightCycleService? _dayNight = null;

    public ISystemsSimulationResult SimulateSystems(SystemsSimulationParameters parameters)
    {
        var seconds = Math.Max(0, parameters.SimulationTime);
        var result = new SystemsSimulationResult(parameters.SimulationTime);
        if (parameters.SimulateResourceGenerators) result.GeneratedResources = _systems.SimulateResourceGenerators(seconds);
        if (parameters.SimulateBuildingsProduction) result.ProductionResult = SimulateBuildingsProduction(seconds, parameters.BuildingsProductionFactor);
        return result;
    }

    public void SimulateAndApplySystems(SystemsSimulateAndApplyParameters p)
    {
        _log.Debug("#SIMULATION# Simulate and apply systems " + p.SimulationSeconds);
        float seconds = Math.Max(0, p.SimulationSeconds);
        if (p.SimulateResourceGenerators) _systems.TickResourceGenerators(seconds, true);
        if (p.SimulateBuildings) _buildings.OfflineTick(Math.Max(0, p.CityRealSeconds), Math.Max(0, p.CityLimitedSeconds));
        if (p.SimulateBuildingsProduction)
        {
            var production = SimulateBuildingsProduction((int)seconds, p.BuildingsProductionFactor);
            foreach (var (resource, amount) in production.ResourcesGenerated) _currencies.Add(resource, amount, false);
            foreach (var (resource, amount) in production.ResourcesConsumed) _currencies.Subtract(resource, amount);
        }
        // The multipliers run down only once production has been cut at their ends: ticked first, a boost with 100 s
        // left over a 60 s span would be credited for 40 s.
        if (p.SimulateProductionMultipliers)
        {
            _systems.VideoMultiplier?.Tick(seconds);
            _systems.GemsMultiplier?.Tick(seconds);
        }
        if (p.SimulateCastle) _systems.TickCastle(seconds);
        if (p.SimulatePointsOfInterest) _systems.TickPointsOfInterest(seconds, true);
        if (p.SimulateHeroes) _systems.TickHeroes(seconds);
        if (p.SimulateDayNightCycle) _dayNight?.Tick(seconds);
    }

    private ProductionSimulationResult SimulateBuildingsProduction(int seconds, float factor)
    {
        var result = new ProductionSimulationResult();
        if (seconds <= 0) return result;
        var multipliers = new[] { _systems.VideoMultiplier, _systems.GemsMultiplier }
            .OfType<ISimulatedMultiplier>()
            .Where(m => m.IsMultiplierActive)
            .OrderBy(m => m.RemainingTime)
            .ToList();
        float remaining = seconds;
        float previous = 0;
        foreach (var multiplier in multipliers)
        {
            if (remaining <= 0) break;
            var segment = Math.Min(remaining, multiplier.RemainingTime - previous);
            SimulateSegment(segment, factor, result);
            multiplier.Disable();
            remaining -= segment;
            previous = multiplier.RemainingTime;
        }
        if (remaining > 0)
        {
            foreach (var multiplier in multipliers) multiplier.Disable();
            SimulateSegment(remaining, factor, result);
        }
        foreach (var multiplier in multipliers) multiplier.Enable();
        return result;
    }

    private void SimulateSegment(float seconds, float factor, ProductionSimulationResult result)
    {
        double span = seconds * factor;
        foreach (var resource in _production.GetResourceIds().Distinct())
        {
            var produced = _production.GetProductionPerSecond(resource) * span;
            if (produced > 0) result.AddGenerated(resource, Math.Ceiling(produced));
            var consumed = _production.GetConsumptionPerSecond(resource) * span;
            if (consumed > 0) result.AddConsumed(resource, Math.Ceiling(consumed));
        }
    }
}
