namespace Duskwold.Framework.Time;

/// <summary>The next day and week changes, in Unix seconds, as the save document keeps them.</summary>
public sealed class TimersSaveModel
{
    public int nextDayTimestamp;
    public int nextWeekTimestamp;
}
