namespace Duskwold.Framework.Time.Clock;

/// <summary>A scheduled scene object that the game clock switches on and off by its windows.</summary>
public interface ITimeScheduled
{
    List<TimeSchedule>? Schedule { get; }

    bool IsOnSchedule { get; }

    /// <summary>False once the object's scene object has been destroyed; the clock then drops it.</summary>
    bool IsAlive { get; }

    void OnTimeScheduleStart(int unifiedTime);

    void OnTimeScheduleFinish(int unifiedTime);
}
