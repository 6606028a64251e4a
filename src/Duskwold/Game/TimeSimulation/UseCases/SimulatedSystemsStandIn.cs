using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>
/// Holds the place of the timed systems the simulation advances beside the buildings (the video multiplier, resource
/// generators, castle, points of interest, heroes) until those modules are built: there is nothing to advance. The
/// gems multiplier, which is built, is advanced through its own module.
/// </summary>
public sealed class SimulatedSystemsStandIn() : StandIn("the generators, multipliers, castle, heroes and points of interest"), ISimulatedSystems
{
    public ISimulatedMultiplier? VideoMultiplier => null;

    [Inject(Optional = true)] private IGemsMultiplierService? _gems = null;
    private GemsMultiplierSimulation? _gemsSimulation;

    public ISimulatedMultiplier? GemsMultiplier => _gems is null ? null : _gemsSimulation ??= new GemsMultiplierSimulation(_gems);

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
