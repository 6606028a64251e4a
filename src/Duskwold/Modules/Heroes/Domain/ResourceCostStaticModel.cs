/*
 * Pairs a currency with its exponential cost curve, and asks that curve for the price at a given
 * level.
 */
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Heroes.Domain;

public sealed class ResourceCostStaticModel(string resourceType, ExponentialValue cost) : IResourceCostStaticModel
{
    public string ResourceType { get; } = resourceType;

    public ExponentialValue Cost { get; } = cost;

    public double Evaluate(int level) => Cost.CalculateValueForLevel(level);
}
