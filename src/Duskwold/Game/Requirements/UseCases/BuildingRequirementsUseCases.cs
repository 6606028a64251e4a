using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

/// <summary>At the last level of a tier a building asks the next tier's rows (its own, then its subtype's); at any
/// other level its next level's rows.</summary>
public sealed class BuildingRequirementsUseCases
{
    [Inject] private IRequirementsSystem _requirements = null!;

    public bool HasPendingRequirements(string buildingId, string subtype, int tierIndex, int level, bool isLastLevelOfTier)
    {
        if (!isLastLevelOfTier) return _requirements.HasPendingLevelRequirements(buildingId, RequirementsConstants.BUILDING_LEVEL_TYPE, level + 1);
        var nextTier = tierIndex + 2;
        return _requirements.HasPendingLevelRequirements(buildingId, RequirementsConstants.BUILDING_TIER_TYPE, nextTier)
            || _requirements.HasPendingLevelRequirements(subtype, RequirementsConstants.BUILDING_SUBTYPE_TIER_TYPE, nextTier);
    }
}
