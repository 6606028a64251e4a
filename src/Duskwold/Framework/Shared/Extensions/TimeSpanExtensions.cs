namespace Duskwold.Framework.Shared;

public static class TimeSpanExtensions
{
    public static string ToCronometer(this TimeSpan span, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.HOUR) =>
        Floor(span).ToCronometer(lowestTimeUnit, highestTimeUnit);

    public static string ToShortReadableTime(this TimeSpan span, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY) =>
        Floor(span).ToShortReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit);

    public static string ToLongReadableTime(this TimeSpan span, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY) =>
        Floor(span).ToLongReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit);

    private static int Floor(TimeSpan span) => (int)Math.Clamp(Math.Floor(span.TotalSeconds), int.MinValue, int.MaxValue);
}
