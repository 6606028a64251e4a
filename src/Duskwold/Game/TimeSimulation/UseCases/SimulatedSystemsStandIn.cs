using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>Holds the place of the points of interest until that module is built: there is nothing to advance. The
/// video multiplier, which is built, is advanced through its own module.</summary>
public sealed class SimulatedSystemsStandIn() : StandIn("the points of interest"), ISimulatedSystems
{
    [Inject(Optional = true)] private IVideoMultiplierService? _video = null;
    private TimedMultiplierSimulation? _videoSimulation;

    public ISimulatedMultiplier? VideoMultiplier => _video is null ? null : _videoSimulation ??= new TimedMultiplierSimulation(_video, _video.Tick);

    public void TickPointsOfInterest(float seconds, bool isSimulating) => Announce();
}
