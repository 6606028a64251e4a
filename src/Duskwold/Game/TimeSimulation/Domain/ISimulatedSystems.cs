namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>
/// The timed systems a span advances beside the modules that advance themselves: the video multiplier (null while it is absent)
/// and the points of interest. The built ones (the gems multiplier, the resource generators, the castle, the heroes,
/// the day/night clock and the buildings) are advanced through their own modules.
/// </summary>
public interface ISimulatedSystems
{
    ISimulatedMultiplier? VideoMultiplier { get; }

    void TickPointsOfInterest(float seconds, bool isSimulating);
}
