using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One cost curve of a tier: a currency and its level curve.</summary>
public sealed class TierResourceCostStaticModel(string resourceType, ExponentialValue cost)
{
    public string ResourceType { get; } = resourceType;

    public ExponentialValue Cost { get; } = cost;

    /// <summary>baseValue × (1 + growth)^(level − 1), a level below 1 counting as 1.</summary>
    public double Evaluate(int level) => Cost.CalculateValueForLevel(level);
}
