namespace Duskwold.Modules.Attack.Domain;

/// <summary>Decks, globals, names and texts of the raid (attack) feature.</summary>
public static class AttackConstants
{
    public const string ATTACK_CARD_CHANCE_DECK_ID = "ATTACK_CARD_CHANCE_DECK";
    public const string ATTACK_CARD_YES = "YES";
    public const string ATTACK_PRODUCTION_MINUTES_ID = "ATTACK_PRODUCTION_MINUTES";
    public const string ATTACK_LAST_HIT_BONUS_ID = "ATTACK_LAST_HIT_BONUS";
    public const string ATTACK_BASE_TAP_DAMAGE_ID = "ATTACK_BASE_TAP_DAMAGE";
    public const string ATTACK_BUILDING_HEALTH_ID = "ATTACK_BUILDING_HEALTH";
    public const string ATTACK_BUILDING_TIER_HEALTH_ID = "ATTACK_BUILDING_TIER_HEALTH";
    public const string MIN_BUILDINGS_ATTACKABLES_ID = "MIN_BUILDINGS_ATTACKABLES";
    public const string BUILDING_DESTROYED_PROB_ID = "BUILDING_DESTROYED_PROB";
    public const string ATTACK_NEXT_CITY_PROB_ID = "ATTACK_NEXT_CITY_PROB";
    public const string ATTACK_MAX_REWARDS_ID = "ATTACK_MAX_REWARDS";
    public const string ATTACK_REWARD_DECK_ID = "ATTACK_REWARD";
    public const string ATTACK_REWARD_AMOUNT_TEMPLATE = "ATTACK_{0}_AMOUNT";

    /// <summary>The suffix of a building's ruins.</summary>
    public const string DESTROYED_SUFFIX = "_DESTROYED";

    /// <summary>The root the neighbour village is put under, and the tag it is found by again.</summary>
    public const string ATTACK_ROOT_OBJ = "ATTACK_ROOT_OBJ";
    public const string ATTACK_CITY_VIEW_TAG = "AttackCityView";

    /// <summary>A lock name no object bears: no world object can be tapped while it holds.</summary>
    public const string ATTACK_SELECTION_LOCK = "ZrdkuiiUatsuh671";

    public const string ATTACK_STARTED_MUSIC = "ATTACK_STARTED";
    public const string ATTACK_FINISHED_MUSIC = "ATTACK_FINISHED";
    public const string ATTACK_TUTORIAL = "Tutorial_Attack_Part1";

    /// <summary>
    /// The scripts' key of the standing building the raid's tutorial points at (the player's own village holds views of
    /// the same names), and the script event each strike sends under that name, which a guided tap waits for.
    /// </summary>
    public const string TUTORIAL_BUILDING_TARGET = "ATTACK_BUILDING";
    public const string ATTACK_COUNT_STATISTIC = "ATTACK_COUNT";
    public const string ATTACKS_COUNT_STATISTIC = "attacks_count";
    public const string ATTACK_REFILL_SHOWN_COUNT_STATISTIC = "ATTACK_REFILL_SHOWN_COUNT";
    public const string ATTACK_SOURCE_ID = "Attack";
    public const string ATTACK_ITEM_TYPE = "Witch";
    public const string ATTACK_ITEM_ID = "Attack";

    /// <summary>The pause between the last tap of a series and its end.</summary>
    public const int COMPLETION_DELAY_MS = 1500;
}
