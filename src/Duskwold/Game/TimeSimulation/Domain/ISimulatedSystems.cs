namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>
/// The timed systems a span advances, each in one tick: the video multiplier and the gems multiplier (null when the
/// module is absent), the resource generators, the buildings' offline tick, the castle, the points of interest and
/// the heroes.
/// </summary>
public interface ISimulatedSystems
{
    ISimulatedMultiplier? VideoMultiplier { get; }

    ISimulatedMultiplier? GemsMultiplier { get; }

    void TickResourceGenerators(float seconds, bool generateResources);

    /// <summary>What the generators would give over the span, in whole amounts; nothing is given.</summary>
    IReadOnlyDictionary<string, int> SimulateResourceGenerators(float seconds);

    void OfflineTickBuildings(float realSeconds, float limitedSeconds);

    void TickCastle(float seconds);

    void TickPointsOfInterest(float seconds, bool isSimulating);

    void TickHeroes(float seconds);
}
