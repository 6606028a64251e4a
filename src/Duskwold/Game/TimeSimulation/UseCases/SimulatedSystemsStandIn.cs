using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>
/// Holds the place of the timed systems the simulation advances (multipliers, resource generators, the buildings'
/// offline tick, castle, points of interest, heroes) and of the city's production rates until those modules are
/// built: there is nothing to advance and nothing produces.
/// </summary>
public sealed class SimulatedSystemsStandIn() : StandIn("the buildings, generators, multipliers, castle, heroes and points of interest"), ISimulatedSystems, ISimulatedProduction
{
    public ISimulatedMultiplier? VideoMultiplier => null;

    public ISimulatedMultiplier? GemsMultiplier => null;

    public void TickResourceGenerators(float seconds, bool generateResources) => Announce();

    public IReadOnlyDictionary<string, int> SimulateResourceGenerators(float seconds)
    {
        Announce();
        return new Dictionary<string, int>();
    }

    public void OfflineTickBuildings(float realSeconds, float limitedSeconds) => Announce();

    public void TickCastle(float seconds) => Announce();

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Announce();

    public void TickHeroes(float seconds) => Announce();

    public IEnumerable<string> GetResourceIds()
    {
        Announce();
        return [];
    }

    public double GetProductionPerSecond(string resourceId) => 0;

    public double GetConsumptionPerSecond(string resourceId) => 0;
}
