using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>Holds the place of the video multiplier and the points of interest until those modules are built: there
/// is nothing to advance.</summary>
public sealed class SimulatedSystemsStandIn() : StandIn("the video multiplier and points of interest"), ISimulatedSystems
{
    public ISimulatedMultiplier? VideoMultiplier => null;

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Announce();
}
