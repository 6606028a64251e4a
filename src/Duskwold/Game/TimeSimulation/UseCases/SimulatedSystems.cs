using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>The video multiplier and the points of interest as a simulated span advances them.</summary>
public sealed class SimulatedSystems : ISimulatedSystems
{
    [Inject(Optional = true)] private IVideoMultiplierService? _video = null;
    // a context without the map's points (a test of the simulation alone) has none to advance
    [Inject(Optional = true)] private IPointsOfInterestSystem? _pointsOfInterest = null;
    private TimedMultiplierSimulation? _videoSimulation;

    public ISimulatedMultiplier? VideoMultiplier => _video is null ? null : _videoSimulation ??= new TimedMultiplierSimulation(_video, _video.Tick);

    public void TickPointsOfInterest(float seconds, bool isSimulating) => _pointsOfInterest?.Tick(seconds, isSimulating);
}
