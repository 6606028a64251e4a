using Duskwold.Engine.Localization;
namespace Duskwold.Framework.Shared.Extensions;

public static class TimeSpanExtensions
{
    public static string ToCronometer(this TimeSpan span, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.HOUR) =>
        Floor(span).ToCronometer(lowestTimeUnit, highestTimeUnit);

    public static string ToShortReadableTime(this TimeSpan span, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY,
        Localization? texts = null) =>
        Floor(span).ToShortReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit, texts);

    public static string ToLongReadableTime(this TimeSpan span, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY,
        Localization? texts = null) =>
        Floor(span).ToLongReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit, texts);

    private static int Floor(TimeSpan span) => (int)Math.Clamp(Math.Floor(span.TotalSeconds), int.MinValue, int.MaxValue);
}
