/*
 * Parses configuration text into a pair of bounds, trying the range form first and a single number
 * second. Text that fits neither is logged and yields the default for both bounds.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskwold.Framework.Shared.Utils;

public static partial class IntUtils
{
    /// <summary>
    /// Reads "3-7" as (3, 7) and "5" as (5, 5). Data text, so the invariant culture is used whatever the
    /// player's language.
    /// </summary>
    public static (int Min, int Max) ParseAsRange(string? value, int defaultValue)
    {
        if (value != null)
        {
            var match = Range().Match(value);
            // Bounds keep their written order, so "7-3" gives (7, 3); a bound too large for an int
            // falls through to the next attempt.
            if (match.Success
                && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var min)
                && int.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var max))
            {
                return (min, max);
            }

            // A signed number such as "-5" arrives here, because the pattern needs a digit before
            // the hyphen.
            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var single))
            {
                return (single, single);
            }
        }

        FrameworkLog.Error("could not parse " + value + " as integer!");
        return (defaultValue, defaultValue);
    }

    [GeneratedRegex("([0-9]+)-([0-9]+)")]
    private static partial Regex Range();
}
