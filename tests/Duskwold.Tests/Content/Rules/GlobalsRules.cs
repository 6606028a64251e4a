/*
 * Holds the names of the globals, sorted by the column their value must stand in, and checks the
 * globals table against them. Check first tests that each name has a row and its column is
 * written, then looks at the values: texts not blank, some numbers above zero, one pair in order
 * and one duration. It reads the table twice, as typed rows for the values and as raw data to see
 * which columns are present. The value checks skip missing rows, which the first step has already
 * reported.
 */
namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// Every global the game reads exists with the column of its type filled: the reader's typed request picks a
/// column, so a value in another column reads as 0, false or empty.
/// </summary>
public sealed class GlobalsRules : IContentRule
{
    /// <summary>
    /// These need "int_value". The list also decides which column is named when a global that must
    /// be positive fails, so a name belongs in just one of the typed lists.
    /// </summary>
    private static readonly string[] Ints =
    [
        "MIN_FOCUS_SIMULATION_TIME", "TIME_AWAY_MIN", "STORAGE_BOX_TIME_ADDED_IN_MINUTES", "EVENT_TIME_LIMIT_IN_MINUTES", "SIMULATION_TIME_MIN",
        "WELCOME_RESOURCES_ANIMATION_TIME", "DAY_CYCLE_HOUR_DURATION", "MIN_RECEIVE_ATTACK_TIME", "MAX_RECEIVE_ATTACK_TIME",
        "MAX_RECEIVE_ATTACK_COUNT", "MAX_RECEIVE_ATTACKER_TAPS", "FLYING_CURRENCIES_MAX_FRAGMENTS", "GEMS_MULTIPLIER_ADDED_TIME",
        "GEMS_MULTIPLIER_COST", "MAX_AUTO_FULLSCREEN_OFFERS", "SHOP_NOADS_REQUIRED_VIDEOS", "MAX_BUILD_JOBS", "WONDER_TAPS_TO_FILL",
        "VILLAGERS_MAX_COUNT", "TITHE_REFRESH_HOUR", "HERO_FRAGMENTS_COMPENSATION_GEMS", "ATTACK_BASE_TAP_DAMAGE", "ATTACK_BUILDING_HEALTH",
        "ATTACK_BUILDING_TIER_HEALTH", "MIN_BUILDINGS_ATTACKABLES", "ATTACK_TOTAL_HITS", "ATTACK_MAX_REWARDS", "ADVENTURES_MAX_ACTIVE_EVENTS",
        "DUNGEONS_MAX_ACTIVE_EVENTS", "POINTS_OF_INTEREST_MAX_ATTRIBUTE_REQUIREMENT", "DUNGEON_BATTLE_DURATION", "DUNGEON_BOSS_BATTLE_DURATION",
        "DUNGEON_BLESSING_REROLL_COUNT", "POPULATION_TO_UNLOCK_EXCAVATION", "MINE_DESTROYED_CELLS_FOR_REVIEW", "BATTLES_WON_TO_SHOW_GACHA_MONSTER",
        "WITCH_MINOR_ARCANA_DECK_SIZE", "WITCH_MONSTER_EYES_CARD_BASE_REWARD", "CHRONOMANCY_BASE_TIME", "CHRONOMANCY_LIMIT_PER_SESSION",
        "WITCH_BETS_UNTIL_CAN_OFFER_VIDEOS", "WITCH_BETS_FOR_VIDEO_MIN", "WITCH_BETS_FOR_VIDEO_MAX", "WITCH_MONSTER_EYES_FOR_VIDEO_MIN",
        "WITCH_MONSTER_EYES_FOR_VIDEO_MAX", "OFFERING_VIDEO_REWARD", "BARD_BASE_MAX_REWARDS", "VIDEO_X2_MAX_TIME", "VIDEO_X2_ADDED_TIME",
        "VIDEO_MULTIPLIER_DAILY_EYES_REWARD", "EVENT_CHEST_MIN_SPINS_FOR_ARTIFACT", "ARTEFACT_COINS_CONVERSION", "MAIL_MAX_SIZE",
        "EXCHANGE_JEWEL_AMOUNT", "EXCHANGE_PURPLE_SCALE_AMOUNT",
        "SHOP_CASTLE_HEROES_A_PACK_HEROES",
    ];

    /// <summary>
    /// These need "float_value" even when the number is whole: a 5 written only under "int_value"
    /// is reported.
    /// </summary>
    private static readonly string[] Floats =
    [
        "OFFLINE_PRODUCTION_FACTOR", "MIN_RECEIVE_ATTACK_STOLEN_PERC", "MAX_RECEIVE_ATTACK_STOLEN_PERC", "GEMS_MULTIPLIER",
        "VIP_MIN_ACCEPTED_RESOURCE_RATIO", "FOOD_TIME_TO_CONSUME", "MIN_SPAWN_VILLAGER_TIME", "MAX_SPAWN_VILLAGER_TIME",
        "VILLAGERS_NIGHT_REDUCTION_FACTOR", "HERO_RESTING_TOTAL_TIME", "HERO_FRAGMENTS_COMMON_GOLD_VALUE", "HERO_FRAGMENTS_RARE_GOLD_VALUE",
        "HERO_FRAGMENTS_EPIC_GOLD_VALUE", "HERO_FRAGMENTS_LEGENDARY_GOLD_VALUE", "BATTLE_ATTACKS_PER_SECOND_BASE", "BATTLE_ATTACKS_PER_SECOND_MAX",
        "BATTLE_ATTACK_SPEED_MAX", "BATTLE_MOVEMENT_BASE_TIME", "BATTLE_MOVEMENT_MAX_TIME", "BATTLE_MOVEMENT_MAX", "BATTLE_TAG_WEAKNESS_MULTIPLIER",
        "BATTLE_DAMAGE_WEAKNESS_MULTIPLIER", "BATTLE_TAG_RESISTANCE_MULTIPLIER", "BATTLE_DAMAGE_RESISTANCE_MULTIPLIER",
        "BATTLE_DIFFICULTY_PROGRESS_MULTIPLIER", "TEARS_OF_LAZARUS_RESURRECT_PERC", "BUILDING_DESTROYED_PROB", "ATTACK_PRODUCTION_MINUTES",
        "ATTACK_LAST_HIT_BONUS", "ATTACK_NEXT_CITY_PROB", "ATTACK_ENEMY_MIN_PROGRESSION", "ATTACK_ENEMY_MAX_PROGRESSION",
        "ADVENTURES_MIN_WAIT_TIME", "ADVENTURES_MAX_WAIT_TIME", "DUNGEONS_MIN_WAIT_TIME", "DUNGEONS_MAX_WAIT_TIME",
        "DUNGEON_DIFFICULTY_SKILL_CHECK_GROWTH", "DUNGEON_DIFFICULTY_ENEMIES_GROWTH", "DUNGEON_MIN_SUCCESS_CHANCE", "DUNGEON_MAX_SUCCESS_CHANCE",
        "DUNGEON_HERO_FAIL_DAMAGE_PERCENTAGE", "WITCH_ATTACK_CARD_BASE_REWARD", "WITCH_RESOURCE_CARD_PRODUCTION_MINUTES", "CHRONO_PRODUCTION_FACTOR",
        "WITCH_TIME_UNTIL_NEXT_VIDEO", "CHEST_RESOURCE_CARD_PRODUCTION_MINUTES", "VIP_TIMEOUT", "VIDEO_X2_MULTIPLIER",
        "SOCIAL_REFRESH_TIME_INTERVAL", "SOCIAL_MANUAL_REFRESH_TIME_INTERVAL",
    ];

    /// <summary>
    /// These need "string_value", which must also hold more than white space.
    /// </summary>
    private static readonly string[] Texts =
    [
        "TIME_TO_GEMS_CONVERSION", "RECRUIT_MULTIPLIER_SIZES", "WORKSHOP_MULTIPLIER_SIZES", "BATTLE_SPEED_MULTIPLIER_OPTIONS",
        "DUNGEON_BLESSING_REROLL_COST", "WITCH_DECK_INITIAL_CARDS", "FREE_TIMED_CHEST_COOLDOWN",
    ];

    /// <summary>
    /// Only the presence of "bool_value" is checked, so a written false passes.
    /// </summary>
    private static readonly string[] Flags = ["SOCIAL_REFRESH_ENABLED"];

    /// <summary>Globals a reader divides by or otherwise needs above zero.</summary>
    private static readonly string[] Positive =
    [
        "MAX_BUILD_JOBS", "FOOD_TIME_TO_CONSUME", "DAY_CYCLE_HOUR_DURATION", "WONDER_TAPS_TO_FILL", "VIDEO_MULTIPLIER_DAILY_EYES_REWARD",
        "VIDEO_X2_MAX_TIME", "VIDEO_X2_ADDED_TIME", "VIDEO_X2_MULTIPLIER", "VIP_TIMEOUT", "BARD_BASE_MAX_REWARDS",
    ];

    /// <summary>
    /// The order matters for reading the results: presence is settled for all names first, so each
    /// later check can leave out missing rows without hiding them.
    /// </summary>
    public void Check(ContentCheckContext context)
    {
        var rows = context.Rows(context.Model.globals, "globals");
        // Typed rows cannot tell a written 0 from a column that was left out, as both read as 0.
        // The raw table can, so presence is tested there.
        var raw = context.Set.Tables["globals"];
        // Reports at most one problem for each name: a missing row, or else a missing column.
        // Globals in the table that no list names are not reported.
        void Typed(IEnumerable<string> ids, string column)
        {
            foreach (var id in ids)
            {
                if (!rows.ContainsKey(id))
                    context.Fail("globals", id, column, "the global is missing");
                else if (raw?[id]?[column] == null)
                    context.Fail("globals", id, column, "the global's typed column is not written");
            }
        }
        Typed(Ints, "int_value");
        Typed(Floats, "float_value");
        Typed(Texts, "string_value");
        Typed(Flags, "bool_value");
        // The ContainsKey filter has to come first, as indexing a missing id would throw.
        foreach (var id in Texts.Where(rows.ContainsKey).Where(id => string.IsNullOrWhiteSpace(rows[id].string_value)))
            context.Fail("globals", id, "string_value", "the text is empty");
        foreach (var id in Positive.Where(rows.ContainsKey))
        {
            var row = rows[id];
            // A global fills one column and the other normally reads 0, so it fails only when
            // neither is above 0: int 0 with float 0.5 passes, 0 with 0 fails. The failure names
            // the column of the list the id is in.
            if (row.int_value <= 0 && row.float_value <= 0)
                context.Fail("globals", id, Ints.Contains(id) ? "int_value" : "float_value", "must be above 0");
        }
        // "min" is the base rate. Equal rates fail too: a maximum of 2 with a base of 2 is
        // reported, 3 with 2 passes. The comparison is made only when both rows exist.
        if (rows.TryGetValue("BATTLE_ATTACKS_PER_SECOND_MAX", out var max) && rows.TryGetValue("BATTLE_ATTACKS_PER_SECOND_BASE", out var min)
            && max.float_value <= min.float_value)
            context.Fail("globals", "BATTLE_ATTACKS_PER_SECOND_MAX", "float_value", "must be above the base rate, or faster units attack less often");
        // This text has a format of its own, so being non-blank is not enough; ContentTexts
        // decides what reads as a duration.
        if (rows.TryGetValue("FREE_TIMED_CHEST_COOLDOWN", out var cooldown) && !ContentTexts.IsDuration(cooldown.string_value))
            context.Fail("globals", "FREE_TIMED_CHEST_COOLDOWN", "string_value", "\"" + cooldown.string_value + "\" is not a duration");
    }
}
