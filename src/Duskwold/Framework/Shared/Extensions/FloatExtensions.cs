/*
 * Lets fractional seconds use the integer time texts: both public methods floor the value, then
 * pass their options unchanged to the IntExtensions method of the same name.
 */
using Duskwold.Engine.Localization;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Time texts of fractional seconds floor them first: 59.9 seconds read as 59 seconds.</summary>
public static class FloatExtensions
{
    public static string ToShortReadableTime(this float seconds, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY,
        Localization? texts = null) =>
        Floor(seconds).ToShortReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit, texts);

    public static string ToLongReadableTime(this float seconds, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY,
        Localization? texts = null) =>
        Floor(seconds).ToLongReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit, texts);

    /// <summary>
    /// Rounds toward minus infinity, so -0.5 becomes -1, which TimeExtensionsUtil.ProcessTime then
    /// shows as zero.
    /// </summary>
    private static int Floor(float seconds) => (int)MathF.Floor(seconds);
}
