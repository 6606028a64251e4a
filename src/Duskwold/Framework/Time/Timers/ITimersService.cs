namespace Duskwold.Framework.Time.Timers;

/// <summary>Raises the day change at 08:00 local time and the week change on Monday at 08:00 local time.</summary>
public interface ITimersService
{
    bool IsInitialized { get; }

    int SecondsUntilNextDay { get; }

    int SecondsUntilNextWeek { get; }

    void Initialize();

    void Tick(float deltaTime);

    void Dispose();

    void SubscribeToDayEvent(Action callback);

    void SubscribeToWeekEvent(Action callback);

    void UnsubscribeFromDayEvent(Action callback);

    void UnsubscribeFromWeekEvent(Action callback);

    TimersSaveModel Save();

    void Load(TimersSaveModel? saveModel);
}
