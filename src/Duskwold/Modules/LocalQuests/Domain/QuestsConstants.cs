/*
 * Collects the strings that name statistics and quest goals, so that the code writing a statistic
 * and the code reading it agree on one spelling. Some are complete ids, some are prefixes or
 * suffixes to join to an id, and some are templates in which {0} marks the place of the id.
 * LocalQuestController compares a goal's parameter with the saved one by exact text, so an
 * unclaimed quest whose parameter changes spelling starts afresh.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>Statistic id suffixes and templates, statistic ids and quest goal types.</summary>
public static class QuestsConstants
{
    /// <summary>
    /// Joined to an id such as FARM it gives FARM_LEVEL. REACH_MINE_LEVEL and the filled castle
    /// improvement template end the same way, so the suffix alone does not prove a building.
    /// </summary>
    public const string BUILDING_LEVEL_STATISTIC_SUFFIX = "_LEVEL";
    public const string BUILDING_TIER_STATISTIC_ID_SUFFIX = "_TIER";
    /// <summary>
    /// Filled with HALL it gives CASTLE_HALL_TIER, which also ends in the building tier suffix, so
    /// a classification by ending must test the castle form first.
    /// </summary>
    public const string CASTLE_ROOM_TIER_TEMPLATE = "CASTLE_{0}_TIER";
    public const string CASTLE_ROOM_ADVISOR_TEMPLATE = "CASTLE_{0}_ADVISOR";
    public const string CASTLE_ROOM_ADVISOR_ATTR_TEMPLATE = "CASTLE_{0}_ADVISOR_ATTRIBUTE";
    public const string CASTLE_ADVISORS_COUNT_TYPE = "CASTLE_ADVISORS_COUNT";
    public const string CASTLE_IMPROVEMENT_LEVEL_TEMPLATE = "CASTLE_IMP_{0}_LEVEL";
    public const string CASTLE_TITHE_COUNT_TYPE = "CASTLE_TITHE_COUNT";
    public const string ADVENTURES_COUNT_TYPE = "ADVENTURES_COUNT";
    public const string DUNGEONS_COUNT_TYPE = "DUNGEONS_COUNT";
    public const string OPEN_CHEST_COUNT_ID = "OPEN_CHEST_COUNT";
    public const string BARD_SHOWN_COUNT_ID = "BARD_SHOWN_COUNT";
    public const string BARD_COUNT_ID = "BARD_COUNT";
    public const string COLLECTION_COMPLETE_TYPE = "COLLECTION_COMPLETE";
    public const string ARCANE_FUSION_COUNT_TYPE = "ARCANE_FUSION_COUNT";
    public const string MINE_ADVANCE_LEVELS_TYPE = "MINE_ADVANCE_LEVELS";
    public const string REACH_MINE_LEVEL_TYPE = "REACH_MINE_LEVEL";
    public const string WIN_BATTLES_TYPE = "WIN_BATTLES";
    public const string TRADE_COUNT_TYPE = "TRADE_COUNT";
    public const string DAYS_COUNT_ID = "DAYS_COUNT";
    public const string HERO_LEVEL_UP_TYPE = "HERO_LEVEL_UP";
    /// <summary>
    /// The text is HERO_RANK_UP, so search data for that and not for the constant's name.
    /// </summary>
    public const string HERO_TIER_UP_TYPE = "HERO_RANK_UP";
    public const string HERO_COUNT_TYPE = "HERO_COUNT";
    /// <summary>
    /// Filled with RARE it gives HERO_RARE_COUNT; the plain HERO_COUNT does not fit the pattern,
    /// having only one underscore.
    /// </summary>
    public const string HERO_RARITY_COUNT_TEMPLATE = "HERO_{0}_COUNT";
    public const string HERO_RARITY_COUNT_TYPE = "HERO_RARITY_COUNT";
    /// <summary>
    /// COLLECT_PURPLE_SCALE and COLLECT_MY_JEWEL start with this prefix too; COLLECTION_COMPLETE
    /// does not, because the underscore belongs to the prefix.
    /// </summary>
    public const string COLLECT_STATISTIC_ID_PREFIX = "COLLECT_";
    public const string REACH_CITY_ID = "REACH_CITY";
    /// <summary>
    /// The leading underscore keeps the bare WORKERS id from matching this suffix.
    /// </summary>
    public const string QUEST_BUILDING_WORKERS_SUFFIX = "_WORKERS";
    public const string QUEST_WORKERS_ID = "WORKERS";
    public const string QUEST_BUILDING_WORKERS_TYPE = "BUILDING_WORKERS";
    public const string QUEST_WORKERS_TYPE = "WORKERS";
    public const string QUEST_COLLECT_TYPE = "COLLECT";
    public const string QUEST_BUILDING_LEVEL_TYPE = "BUILDING_LEVEL";
    public const string QUEST_BUILDING_TIER_TYPE = "BUILDING_TIER";
    public const string QUEST_CASTLE_ROOM_TIER_TYPE = "CASTLE_ROOM_TIER";
    public const string QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE = "CASTLE_ROOM_IMPROVEMENT_LEVEL";
    public const string QUEST_CASTLE_ROOM_ADVISOR_TYPE = "CASTLE_ROOM_ADVISOR";
    public const string QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE = "CASTLE_ROOM_ADVISOR_ATTRIBUTE";
    public const string QUEST_BUILDING_TIER_COUNT_TYPE = "BUILDING_TIER_COUNT";
    public const string QUEST_POPULATION_RECORD_TYPE = "POPULATION_RECORD";
    public const string ATTACK_COUNT_TYPE = "ATTACK_COUNT";
    public const string ATTACK_REFILL_SHOWN_COUNT_ID = "ATTACK_REFILL_SHOWN_COUNT";
    public const string MINE_CLEAR_CELLS_COUNT_TYPE = "MINE_CLEAR_CELLS_COUNT";
    public const string WITCH_COUNT_TYPE = "WITCH_COUNT";
    public const string COLLECT_PURPLE_SCALE_TYPE = "COLLECT_PURPLE_SCALE";
    public const string COLLECT_MY_JEWEL_TYPE = "COLLECT_MY_JEWEL";
    public const string WITCH_VIDEOS_OFFERED_ID = "WITCH_VIDEOS_OFFERED";
    public const string VIDEO_MULTIPLIER_OFFERED_ID = "VIDEO_MULTIPLIER_OFFERED";
    public const string BLESSING_VIDEO_OFFERED_ID = "BLESSING_VIDEO_OFFERED";
    public const string WELCOME_VIDEO_OFFERED_ID = "WELCOME_VIDEO_OFFERED";
}
