/*
 * Forwards the game loop's calls to the timers service, which ignores ticks until Initialize has
 * run and after Dispose.
 */
namespace Duskwold.Framework.Time.Timers;

public sealed class TimersGameUseCases : ITimersGameService
{
    private readonly ITimersService _timers;

    public TimersGameUseCases(ITimersService timers) => _timers = timers;

    public void Initialize() => _timers.Initialize();

    public void Tick(float deltaTime) => _timers.Tick(deltaTime);

    public void Dispose() => _timers.Dispose();
}
