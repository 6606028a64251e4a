/*
 * Lists requirement types as the text found in the configuration. The six member names of
 * eRequirementType each appear here with the same spelling, so a rename must cover both places.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Requirement type ids of the configuration.</summary>
public static class RequirementsConstants
{
    public const string BUILDING_LEVEL_TYPE = "BUILDING_LEVEL";
    public const string BUILDING_TIER_TYPE = "BUILDING_TIER";
    public const string CASTLE_ROOM_TYPE = "CASTLE_ROOM";
    public const string CASTLE_IMPROVEMENT_TYPE = "CASTLE_IMPROVEMENT";
    public const string IMPROVEMENT_TEMPLATE_TYPE = "IMPROVEMENT_TEMPLATE";
    public const string COLLECTION_TYPE = "COLLECTION";
    public const string GLOBAL_STATISTIC_TYPE = "GLOBAL_STATISTIC";
    public const string WITCH_BET_TYPE = "WITCH_BET";
    public const string WITCH_FUSION_TYPE = "WITCH_FUSION";
    public const string HERO_TYPE = "HERO";
    /// <summary>
    /// Distinct from BUILDING_TIER_TYPE although it contains that text, so compare whole strings
    /// and not substrings.
    /// </summary>
    public const string PARENT_BUILDING_TIER_TYPE = "PARENT_BUILDING_TIER";
    public const string BUILDING_SUBTYPE_TIER_TYPE = "BUILDING_SUBTYPE_TIER";
    public const string POPULATION_TYPE = "POPULATION";
}
