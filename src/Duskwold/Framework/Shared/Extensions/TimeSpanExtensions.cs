/*
 * Floors a time span to whole seconds before asking for its cronometer text.
 */
namespace Duskwold.Framework.Shared.Extensions;

public static class TimeSpanExtensions
{
    public static string ToCronometer(this TimeSpan span, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.HOUR) =>
        Floor(span).ToCronometer(lowestTimeUnit, highestTimeUnit);

    /// <summary>
    /// Clamping before the cast pins oversized spans to the int limits: 100000 days become
    /// 2147483647.
    /// </summary>
    private static int Floor(TimeSpan span) => (int)Math.Clamp(Math.Floor(span.TotalSeconds), int.MinValue, int.MaxValue);
}
