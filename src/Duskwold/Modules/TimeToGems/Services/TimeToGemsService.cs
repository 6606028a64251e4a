/*
 * Prices a wait in gems from a table of breakpoints. Initialize fills two parallel lists through
 * Parse, and GetGemsCost finds the breakpoints on either side of the time and follows the straight
 * line between them. Dispose empties the lists, after which the price is 0 until the next
 * Initialize.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.Modules.TimeToGems.Services;

/// <summary>
/// Reads the breakpoints from the global "TIME_TO_GEMS_CONVERSION" ("seconds=gems gems" parts separated by ";") and
/// interpolates between them; before the first and beyond the last breakpoint the price stays flat.
/// </summary>
public sealed partial class TimeToGemsService(IGlobalsSystem globals, Log log) : ITimeToGemsService
{
    public const string DEFAULT_CONVERSIONS_RAW = "1=1 gems; 60= 2gems; 3600=30 gems;10800=80 gems;86400=500 gems";
    private const string ConversionGlobal = "TIME_TO_GEMS_CONVERSION";

    /// <summary>
    /// One index in both lists is one breakpoint. Parse keeps the text's order without sorting, and
    /// the searches in GetGemsCost need the seconds strictly rising.
    /// </summary>
    private readonly List<int> _secondsIntervals = new();
    /// <summary>
    /// Total gems at the breakpoint, not a rate per second.
    /// </summary>
    private readonly List<int> _gemsPerSecondsIntervals = new();

    [GeneratedRegex(@"(\d+)\s*=\s*(\d+)\s*gems")]
    private static partial Regex ConversionRegex();

    public void Initialize()
    {
        _secondsIntervals.Clear();
        _gemsPerSecondsIntervals.Clear();
        Parse(globals.GetString(ConversionGlobal, DEFAULT_CONVERSIONS_RAW));
        if (_secondsIntervals.Count == 0)
        {
            // A global with no valid part would make every skip free; the built-in curve prices it instead.
            log.Warning("#TIME_TO_GEMS# no valid breakpoint in " + ConversionGlobal + ", using the default curve");
            Parse(DEFAULT_CONVERSIONS_RAW);
        }
    }

    private void Parse(string raw)
    {
        foreach (var part in raw.Split(';'))
        {
            var match = ConversionRegex().Match(part.Trim());
            // A part without the pattern, or with a number too big for int, is skipped; the others
            // still count.
            if (!match.Success
                || !int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
                || !int.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var gems))
            {
                continue;
            }
            _secondsIntervals.Add(seconds);
            _gemsPerSecondsIntervals.Add(gems);
        }
    }

    public void Dispose()
    {
        _secondsIntervals.Clear();
        _gemsPerSecondsIntervals.Clear();
    }

    public int GetGemsCost(float time)
    {
        var count = _secondsIntervals.Count;
        if (count == 0)
        {
            // Asked before Initialize: there is no curve yet.
            return 0;
        }
        // Stays 0 for a time before the first breakpoint, where high becomes 0 too; beyond the
        // last one, both end on the last index.
        var low = 0;
        for (var i = count - 1; i >= 0; i--)
        {
            if (_secondsIntervals[i] <= time)
            {
                low = i;
                break;
            }
        }
        var high = count - 1;
        for (var i = 0; i < count; i++)
        {
            if (_secondsIntervals[i] >= time)
            {
                high = i;
                break;
            }
        }
        var lowPoint = new Vector2(_secondsIntervals[low], _gemsPerSecondsIntervals[low]);
        var highPoint = new Vector2(_secondsIntervals[high], _gemsPerSecondsIntervals[high]);
        float cost;
        // Both ends are the same breakpoint on an exact hit or outside the curve, and
        // interpolating would then divide 0 by 0.
        if ((highPoint - lowPoint).LengthSquared() < 9.99999944e-11f)
        {
            cost = lowPoint.Y;
        }
        else
        {
            // On the default curve, 1830 seconds lies between 60=2 and 3600=30: 2 + 1770 * 28 /
            // 3540 = 16 gems.
            cost = lowPoint.Y + (time - lowPoint.X) * ((highPoint.Y - lowPoint.Y) / (highPoint.X - lowPoint.X));
        }
        // A half goes to the even number: 2.5 costs 2 and 3.5 costs 4.
        return (int)MathF.Round(cost, MidpointRounding.ToEven);
    }
}
