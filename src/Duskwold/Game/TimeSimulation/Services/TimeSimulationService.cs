using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Game.TimeSimulation.Services;

/// <summary>
/// Production over a span is cut at the expiry of each active timed multiplier, so every segment is computed with
/// the multipliers active during it (at most three segments whatever the span), and each segment's amount is
/// rounded up per resource. Converters are held to the inputs there are (see <see cref="SimulateSegment"/>). A span
/// below zero (a clock that went backwards) is treated as no time at all: no system is ever ticked backwards.
/// </summary>
public sealed class TimeSimulationService : ITimeSimulationService
{
    private const double RoundingSlack = 1e-9;

    [Inject] private ISimulatedSystems _systems = null!;
    [Inject] private ISimulatedProduction _production = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IResourceGeneratorsSystem _generators = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private Log _log = null!;
    [Inject] private IDayNightCycleService? _dayNight = null;
    private ISimulatedMultiplier _gems = null!;

    [Inject]
    internal void SetGemsMultiplier(IGemsMultiplierService gems) => _gems = new TimedMultiplierSimulation(gems, gems.Tick);

    public ISystemsSimulationResult SimulateSystems(SystemsSimulationParameters parameters)
    {
        var seconds = Math.Max(0, parameters.SimulationTime);
        var result = new SystemsSimulationResult(parameters.SimulationTime);
        if (parameters.SimulateResourceGenerators) result.GeneratedResources = _generators.SimulateTick(seconds);
        if (parameters.SimulateBuildingsProduction) result.ProductionResult = SimulateBuildingsProduction(seconds, parameters.BuildingsProductionFactor);
        return result;
    }

    public void SimulateAndApplySystems(SystemsSimulateAndApplyParameters p)
    {
        _log.Debug("#SIMULATION# Simulate and apply systems " + p.SimulationSeconds);
        float seconds = Math.Max(0, p.SimulationSeconds);
        if (p.SimulateResourceGenerators) _generators.Tick(seconds, true);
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
            _gems.Tick(seconds);
        }
        if (p.SimulateCastle) _castle.Tick(seconds);
        if (p.SimulatePointsOfInterest) _systems.TickPointsOfInterest(seconds, true);
        if (p.SimulateHeroes) _heroes.Tick(seconds);
        if (p.SimulateDayNightCycle) _dayNight?.Tick(seconds);
    }

    private ProductionSimulationResult SimulateBuildingsProduction(int seconds, float factor)
    {
        var result = new ProductionSimulationResult();
        if (seconds <= 0) return result;
        var multipliers = new[] { _systems.VideoMultiplier, _gems }
            .OfType<ISimulatedMultiplier>()
            .Where(m => m.IsMultiplierActive)
            .OrderBy(m => m.RemainingTime)
            .ToList();
        var stock = new Dictionary<string, double>();
        float remaining = seconds;
        float previous = 0;
        foreach (var multiplier in multipliers)
        {
            if (remaining <= 0) break;
            var segment = Math.Min(remaining, multiplier.RemainingTime - previous);
            SimulateSegment(segment, factor, result, stock);
            multiplier.Disable();
            remaining -= segment;
            previous = multiplier.RemainingTime;
        }
        if (remaining > 0)
        {
            foreach (var multiplier in multipliers) multiplier.Disable();
            SimulateSegment(remaining, factor, result, stock);
        }
        foreach (var multiplier in multipliers) multiplier.Enable();
        return result;
    }

    /// <summary>
    /// One segment's production, each amount rounded up. A converter runs only as far as its inputs allow: when what
    /// is held of an input, with what the segment makes of it, is less than its converters would take, each of them
    /// runs that share of the segment (the shortest of its inputs decides), and it makes and takes that share of its
    /// amounts; a converter fed by another one is held back in turn. So a stock that runs out converts what it held,
    /// never more.
    /// </summary>
    private void SimulateSegment(float seconds, float factor, ProductionSimulationResult result, Dictionary<string, double> stock)
    {
        double span = seconds * factor;
        var resources = _production.GetResourceIds().Distinct().ToList();
        var made = resources.ToDictionary(r => r, r => _production.GetProductionPerSecond(r) * span);
        var used = resources.ToDictionary(r => r, r => _production.GetConsumptionPerSecond(r) * span);
        var converters = _production.GetConverters();
        var shares = Shares(converters, made, used, stock, span);
        foreach (var resource in resources)
        {
            var produced = made[resource];
            var consumed = used[resource];
            for (var i = 0; i < converters.Count; i++)
            {
                if (shares[i] >= 1) continue;
                produced -= (1 - shares[i]) * converters[i].OutputsPerSecond.GetValueOrDefault(resource) * span;
                consumed -= (1 - shares[i]) * converters[i].InputsPerSecond.GetValueOrDefault(resource) * span;
            }
            var generated = RoundUp(produced);
            var taken = RoundUp(consumed);
            if (generated > 0) result.AddGenerated(resource, generated);
            if (taken > 0) result.AddConsumed(resource, taken);
            if (stock.ContainsKey(resource)) stock[resource] += generated - taken;
        }
    }

    /// <summary>Up to a whole amount; a product that lands a rounding error above a whole number (a share of exactly the
    /// stock held) stays that number, so a converter never takes one more than was there.</summary>
    private static double RoundUp(double amount) => amount > 0 ? Math.Ceiling(amount - RoundingSlack) : 0;

    /// <summary>
    /// The share of the segment each converter can run, from 1 down: an input is short when the stock of it plus what
    /// the segment makes of it (at the shares found so far) is below what all its converters would take at full; each
    /// converter runs the smallest share its inputs allow. Shares only fall, and a pass per converter lets a shortage
    /// travel down a chain of them.
    /// </summary>
    private double[] Shares(IReadOnlyList<SimulatedConverter> converters, Dictionary<string, double> made, Dictionary<string, double> used,
        Dictionary<string, double> stock, double span)
    {
        var shares = converters.Select(_ => 1d).ToArray();
        foreach (var input in converters.SelectMany(c => c.InputsPerSecond.Keys))
        {
            if (!stock.ContainsKey(input)) stock[input] = _currencies.Get(input);
        }
        var unmade = new Dictionary<string, double>();
        for (var pass = 0; pass <= converters.Count; pass++)
        {
            // what the converters held back so far do not make of each resource
            unmade.Clear();
            for (var j = 0; j < converters.Count; j++)
            {
                if (shares[j] >= 1) continue;
                foreach (var (output, rate) in converters[j].OutputsPerSecond)
                    unmade[output] = unmade.GetValueOrDefault(output) + (1 - shares[j]) * rate * span;
            }
            var changed = false;
            for (var i = 0; i < converters.Count; i++)
            {
                var share = shares[i];
                foreach (var input in converters[i].InputsPerSecond.Keys)
                {
                    var wanted = used.GetValueOrDefault(input);
                    if (wanted <= 0) continue;
                    var available = stock[input] + made.GetValueOrDefault(input) - unmade.GetValueOrDefault(input);
                    share = Math.Min(share, Math.Clamp(available / wanted, 0, 1));
                }
                if (share < shares[i])
                {
                    shares[i] = share;
                    changed = true;
                }
            }
            if (!changed) break;
        }
        return shares;
    }
}
