
namespace Duskwold.Framework.Shared;

/// <summary>A number or a percentage written as configuration text ("1.5", "25%").</summary>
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

        var isPercentage = raw.EndsWith('%');
        var number = isPercentage ? raw[..^1] : raw;
        if (!FloatUtils.TryParseInvariant(number, out var parsed))
        {
            Type = eType.Unknown;
            FrameworkLog.Error("could not parse " + number + " as float");
            return;
        }

        Value = isPercentage ? parsed * 0.01f : parsed;
        Type = isPercentage ? eType.Percentage : eType.Flat;
    }

    public float Value { get; }

    public eType Type { get; }
}
