namespace Duskwold.Framework.Time;

public interface ITimersPersistenceService
{
    void Load(TimersSaveModel? saveModel);

    TimersSaveModel Save();
}
