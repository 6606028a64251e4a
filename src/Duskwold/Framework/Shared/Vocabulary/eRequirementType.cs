/*
 * Mirrors six texts of RequirementsConstants; an unset value reads as BUILDING_TIER.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eRequirementType
{
    BUILDING_TIER = 0,
    CASTLE_ROOM = 1,
    GLOBAL_STATISTIC = 2,
    CASTLE_IMPROVEMENT = 3,
    PARENT_BUILDING_TIER = 4,
    POPULATION = 5,
}
