namespace Duskwold.Framework.Time.Clock;

/// <summary>One window of the game day in unified time (hour × 100 + minute); a window never wraps past midnight.</summary>
public sealed class TimeSchedule
{
    public int startTime;
    public int finishTime;

    /// <summary>Both bounds are exclusive.</summary>
    public bool Contains(int unifiedTime) => startTime < unifiedTime && unifiedTime < finishTime;
}
