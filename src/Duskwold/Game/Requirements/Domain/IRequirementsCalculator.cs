using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Game.Requirements.Domain;

/// <summary>Checks the rows of one required type.</summary>
public interface IRequirementsCalculator
{
    eRequirementType RequirementType { get; }

    bool IsRequirementSatisfied(string id, IRequirementStaticModel requirement);
}
