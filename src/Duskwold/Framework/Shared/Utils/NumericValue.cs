using System.Globalization;

namespace Duskwold.Framework.Shared.Utils;

/// <summary>A number or a percentage written as configuration text ("1.5", "25%"). A percentage is read and divided
/// as a decimal, so "40%" is the float nearest to 0.4, which the draws and weights it is compared with expect: read as
/// a float and scaled, it came out just below (a draw of exactly 0.4 missed a 40 % chance, and a 40 % weight was
/// 39). "NaN", "Infinity" and numbers beyond a float are no value.</summary>
public readonly struct NumericValue
{
    public enum eType
    {
        Unknown = 0,
        Flat = 1,
        Percentage = 2,
    }

    public NumericValue(string? raw)
    {
        Value = 0;
        Type = eType.Flat;
        if (string.IsNullOrEmpty(raw))
        {
            return;
        }

        // a percentage's number is read in place: the battle reads its skills' chances at every cast
        var isPercentage = raw.EndsWith('%');
        float parsed;
        if (isPercentage && decimal.TryParse(raw.AsSpan(0, raw.Length - 1), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var percent))
            parsed = (float)(percent / 100m);
        else if (isPercentage || !FloatUtils.TryParseInvariant(raw, out parsed))
        {
            Type = eType.Unknown;
            FrameworkLog.Error("could not parse " + (isPercentage ? raw[..^1] : raw) + " as float");
            return;
        }

        Value = parsed;
        Type = isPercentage ? eType.Percentage : eType.Flat;
    }

    public float Value { get; }

    public eType Type { get; }
}
