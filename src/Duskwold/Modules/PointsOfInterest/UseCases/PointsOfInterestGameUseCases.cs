using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.UseCases;

/// <summary>The game system's start, frame and end of the points of interest; a frame is never a simulated span.</summary>
public sealed class PointsOfInterestGameUseCases : IPointsOfInterestGameService
{
    [Inject] private IPointsOfInterestSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Tick(float deltaTime) => _system.Tick(deltaTime, false);

    public void Dispose() => _system.Dispose();
}
