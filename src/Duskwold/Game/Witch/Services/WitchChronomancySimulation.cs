/*
 * Estimates what a skipped span of time would bring the player, as one net amount per currency. It
 * runs the time simulation for the generators and the buildings, then adds both gains into one map
 * and subtracts what the buildings consume.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.Witch.Services;

/// <summary>A preview of the span: the generators' whole amounts of at least 1, and the buildings' production (at the chronomancy factor) less what it consumes.</summary>
public sealed class WitchChronomancySimulation : IWitchChronomancySimulation
{
    [Inject] private ITimeSimulationSystem _simulation = null!;
    [Inject] private IGlobalsSystem _globals = null!;

    public Dictionary<string, double> Simulate(int seconds)
    {
        // Both kinds of source are switched on explicitly, and the production factor comes from
        // the globals, with 0.25 passed as the default.
        var result = _simulation.SimulateSystems(new SystemsSimulationParameters
        {
            SimulationTime = seconds,
            SimulateResourceGenerators = true,
            SimulateBuildingsProduction = true,
            BuildingsProductionFactor = _globals.GetFloat("CHRONO_PRODUCTION_FACTOR", 0.25f),
        });
        var map = new Dictionary<string, double>();
        foreach (var (currency, amount) in result.GeneratedResources ?? new Dictionary<string, int>())
        {
            if (amount >= 1)
            {
                map[currency] = map.GetValueOrDefault(currency) + amount;
            }
        }

        // Without a production result the map holds the generators' amounts alone.
        if (result.ProductionResult is { } production)
        {
            foreach (var (currency, amount) in production.ResourcesGenerated.Where(e => e.Value > 0))
            {
                map[currency] = map.GetValueOrDefault(currency) + amount;
            }

            foreach (var (currency, amount) in production.ResourcesConsumed.Where(e => e.Value > 0))
            {
                // The net may fall to zero or below and is still returned: 10 generated, 5
                // produced and 20 consumed give -5. A currency that is only consumed appears as a
                // negative amount.
                map[currency] = map.GetValueOrDefault(currency) - amount;
            }
        }

        return map;
    }
}
