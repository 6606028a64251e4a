namespace Duskwold.Framework.Time.Timers;

/// <summary>The next day and week changes, in Unix seconds, as the save document keeps them.</summary>
public sealed class TimersSaveModel
{
    public int nextDayTimestamp;
    public int nextWeekTimestamp;
}
