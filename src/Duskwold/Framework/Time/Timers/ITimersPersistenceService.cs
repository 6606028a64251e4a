/*
 * Gives saving code access to the timers' state and nothing else.
 */
namespace Duskwold.Framework.Time.Timers;

public interface ITimersPersistenceService
{
    void Load(TimersSaveModel? saveModel);

    TimersSaveModel Save();
}
