using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>A row is met when the level it reads, if the thing exists, reaches the row's required level. A row
/// naming something that is not found stays pending and is logged once.</summary>
public sealed class StateRequirementCalculator(eRequirementType type, Func<string, IRequirementStaticModel, int?> read, Log log) : IRequirementsCalculator
{
    private readonly HashSet<string> _reported = new();

    public eRequirementType RequirementType { get; } = type;

    public bool IsRequirementSatisfied(string id, IRequirementStaticModel requirement)
    {
        if (read(id, requirement) is { } level) return level >= requirement.RequiredLevel;
        if (_reported.Add(requirement.Id))
            log.Warning("#REQUIREMENTS# Requirement " + requirement.Id + " needs " + requirement.RequiredType + " " + requirement.RequiredId + ", which is not found; it stays pending");
        return false;
    }
}
