/*
 * Pairs the type names of navigation targets with prefixes from which tooltip ids are built.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Kinds of navigation targets and tooltip id prefixes.</summary>
public static class NavigationConstants
{
    public const string BUILDING_TYPE = "building";
    /// <summary>
    /// Camel case here, unlike the "CASTLE_ROOM" of RequirementsConstants.CASTLE_ROOM_TYPE, so the
    /// two are not interchangeable.
    /// </summary>
    public const string CASTLE_ROOM_TYPE = "castleRoom";
    public const string CASTLE_IMPROVEMENT_TYPE = "castleImprovement";
    public const string MENU_TYPE = "menu";
    public const string SHOP_SECTION_TYPE = "shopSection";
    public const string MAP_MARKER_TYPE = "mapMarker";
    public const string HEROES_TYPE = "heroes";
    /// <summary>
    /// The prefixes end in an underscore, so an id can be appended directly: "BUILDING_" and "FARM"
    /// give "BUILDING_FARM".
    /// </summary>
    public const string TOOLTIP_BUILDING_PREFIX = "BUILDING_";
    public const string TOOLTIP_CASTLE_ROOM_PREFIX = "CASTLE_ROOM_";
    public const string TOOLTIP_BATTLE_UNIT_PREFIX = "BATTLE_UNIT_";
    public const string TOOLTIP_BATTLE_STATUS_EFFECT_PREFIX = "BATTLE_STATUS_EFFECT_";
}
