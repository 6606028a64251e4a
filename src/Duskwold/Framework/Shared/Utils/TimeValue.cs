using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskwold.Framework.Shared;

/// <summary>A duration written as parts such as "1d 2h" (d, h, m, s; a bare number is seconds).</summary>
public readonly partial struct TimeValue
{
    public TimeValue(string? secondsRaw)
    {
        Seconds = 0;
        if (string.IsNullOrEmpty(secondsRaw))
        {
            return;
        }

        foreach (var part in secondsRaw.Split(' ', '\t', '\n', '\r'))
        {
            var match = AmountAndUnit().Match(part);
            if (!match.Success || !int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                FrameworkLog.Error("Could not parse " + part + " as time unit+amount!");
                continue;
            }

            var unit = match.Groups[2].Success ? match.Groups[2].Value : "s";
            Seconds += amount * TimeUnitToSeconds(unit);
        }
    }

    public int Seconds { get; }

    public static int TimeUnitToSeconds(string unit)
    {
        switch (unit)
        {
            case "d": return 86400;
            case "h": return 3600;
            case "m": return 60;
            case "s": return 1;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled time unit = {0}", unit));
                return 0;
        }
    }

    [GeneratedRegex("([0-9]+)([a-zA-Z])?")]
    private static partial Regex AmountAndUnit();
}
