using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskwold.Rules.Text;

/// <summary>
/// A duration written as parts such as "1d 2h" (d, h, m, s; a bare number is seconds), as the content writes its
/// waits ("FREE_TIMED_CHEST_COOLDOWN"). The device and the server read a wait with this one routine, so both count
/// the same seconds.
/// </summary>
public static partial class Durations
{
    /// <summary>The seconds the text adds up to; a part that does not read, or has no known unit, adds none and is told to <paramref name="error"/>.</summary>
    public static int Seconds(string? text, Action<string>? error = null)
    {
        var seconds = 0;
        if (string.IsNullOrEmpty(text))
            return seconds;
        foreach (var part in text.Split(' ', '\t', '\n', '\r'))
        {
            var match = AmountAndUnit().Match(part);
            if (!match.Success || !int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                error?.Invoke("Could not parse " + part + " as time unit+amount!");
                continue;
            }
            seconds += amount * UnitSeconds(match.Groups[2].Success ? match.Groups[2].Value : "s", error);
        }
        return seconds;
    }

    private static int UnitSeconds(string unit, Action<string>? error)
    {
        switch (unit)
        {
            case "d": return 86400;
            case "h": return 3600;
            case "m": return 60;
            case "s": return 1;
            default:
                error?.Invoke(string.Format(CultureInfo.InvariantCulture, "Unhandled time unit = {0}", unit));
                return 0;
        }
    }

    [GeneratedRegex("([0-9]+)([a-zA-Z])?")]
    private static partial Regex AmountAndUnit();
}
