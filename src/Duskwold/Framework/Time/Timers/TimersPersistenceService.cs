/*
 * Passes saves through to the timers service. Load must follow Initialize, which would overwrite
 * the loaded times with fresh ones.
 */
namespace Duskwold.Framework.Time.Timers;

public sealed class TimersPersistenceService : ITimersPersistenceService
{
    private readonly ITimersService _timers;

    public TimersPersistenceService(ITimersService timers) => _timers = timers;

    public void Load(TimersSaveModel? saveModel) => _timers.Load(saveModel);

    public TimersSaveModel Save() => _timers.Save();
}
