namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>Level curve baseValue × (1 + growth)^(level − 1); levels below 2 give the base value.</summary>
public sealed class ExponentialValue
{
    public double baseValue;
    public float growth;

    public double CalculateValueForLevel(int level)
    {
        var factor = 1f + growth;
        return baseValue * Math.Pow(factor, Math.Max(0, level - 1));
    }
}
