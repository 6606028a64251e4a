using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>
/// Holds the place of the timed systems the simulation advances beside the buildings (the castle, points of
/// interest, heroes) until those modules are built: there is nothing to advance. The video and gems multipliers and
/// the resource generators, which are built, are advanced through their own modules.
/// </summary>
public sealed class SimulatedSystemsStandIn() : StandIn("the castle, heroes and points of interest"), ISimulatedSystems
{
    [Inject(Optional = true)] private IVideoMultiplierService? _video = null;
    private TimedMultiplierSimulation? _videoSimulation;

    public ISimulatedMultiplier? VideoMultiplier => _video is null ? null : _videoSimulation ??= new TimedMultiplierSimulation(_video, _video.Tick);

    [Inject(Optional = true)] private IGemsMultiplierService? _gems = null;
    private TimedMultiplierSimulation? _gemsSimulation;

    public ISimulatedMultiplier? GemsMultiplier => _gems is null ? null : _gemsSimulation ??= new TimedMultiplierSimulation(_gems, _gems.Tick);

    [Inject(Optional = true)] private IResourceGeneratorsSystem? _generators = null;

    public void TickResourceGenerators(float seconds, bool generateResources) => _generators?.Tick(seconds, generateResources);

    public IReadOnlyDictionary<string, int> SimulateResourceGenerators(float seconds) =>
        _generators?.SimulateTick(seconds) ?? new Dictionary<string, int>();

    public void TickCastle(float seconds) => Announce();

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Announce();

    public void TickHeroes(float seconds) => Announce();
}
