using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.Requirements.Domain;

/// <summary>Checks the rows of one required type.</summary>
public interface IRequirementsCalculator
{
    eRequirementType RequirementType { get; }

    bool IsRequirementSatisfied(string id, IRequirementStaticModel requirement);
}
