using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The cost curve of one currency of a level-up.</summary>
public interface IResourceCostStaticModel
{
    string ResourceType { get; }

    ExponentialValue Cost { get; }

    double Evaluate(int level);
}
