using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>The game loop's entry to the module: the system, then its tallies, are made ready; the system ticks.</summary>
public sealed class RotatingEventsGameService : IRotatingEventsGameService
{
    [Inject] private IRotatingEventsSystem _system = null!;
    [Inject] private IRotatingEventsProgressGoalsService _progressGoals = null!;

    public void Initialize()
    {
        _system.Initialize();
        _progressGoals.Initialize();
    }

    public void Tick(float deltaTime) => _system.Tick(deltaTime);

    public void Dispose()
    {
        _progressGoals.Dispose();
        _system.Dispose();
    }
}
