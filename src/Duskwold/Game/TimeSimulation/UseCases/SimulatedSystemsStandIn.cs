using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>
/// Holds the place of the timed systems the simulation advances beside the buildings (multipliers, resource
/// generators, castle, points of interest, heroes) until those modules are built: there is nothing to advance.
/// </summary>
public sealed class SimulatedSystemsStandIn() : StandIn("the generators, multipliers, castle, heroes and points of interest"), ISimulatedSystems
{
    public ISimulatedMultiplier? VideoMultiplier => null;

    public ISimulatedMultiplier? GemsMultiplier => null;

    public void TickResourceGenerators(float seconds, bool generateResources) => Announce();

    public IReadOnlyDictionary<string, int> SimulateResourceGenerators(float seconds)
    {
        Announce();
        return new Dictionary<string, int>();
    }

    public void TickCastle(float seconds) => Announce();

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Announce();

    public void TickHeroes(float seconds) => Announce();
}
