/*
 * Formats whole seconds as time texts and integers as separated numbers. Both time methods only
 * choose a form and leave the unit walk to TimeExtensionsUtil.ProcessTime.
 */
using System.Globalization;
using Duskwold.Engine.Localization;

namespace Duskwold.Framework.Shared.Extensions;

public static class IntExtensions
{
    /// <summary>Units with a number above 0, as "1h 2m"; at most <paramref name="maxTimeUnits"/> parts (negative: no limit).</summary>
    public static string ToShortReadableTime(this int seconds, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY,
        Localization? texts = null) =>
        TimeExtensionsUtil.ProcessTime(seconds, maxTimeUnits, lowestTimeUnit, highestTimeUnit, TimeExtensionsUtil.Form.Short, texts);

    /// <summary>
    /// Unit names are separate words, plural unless the amount is 1: without texts, 3720 gives "1
    /// CM_HOUR 2 CM_MINUTES".
    /// </summary>
    public static string ToLongReadableTime(this int seconds, int maxTimeUnits = -1, TIME_UNIT lowestTimeUnit = TIME_UNIT.SECOND, TIME_UNIT highestTimeUnit = TIME_UNIT.DAY,
        Localization? texts = null) =>
        TimeExtensionsUtil.ProcessTime(seconds, maxTimeUnits, lowestTimeUnit, highestTimeUnit, TimeExtensionsUtil.Form.Long, texts);

    /// <summary>
    /// The format and the current culture decide the separators, whereas the time texts write
    /// numbers invariantly.
    /// </summary>
    public static string ToDotSeparated(this int value, string format) => value.ToString(format, CultureInfo.CurrentCulture);
}
