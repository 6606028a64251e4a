/*
 * Names menus, popups and UI contexts by text, so that callers share one spelling. The constant's
 * name does not reliably give its value: some values drop the _MENU or _POPUP ending and others
 * keep it. Callers should therefore use the constant and not build the text from its name.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Menu ids and UI context ids.</summary>
public static class MenuConstants
{
    public const string WITCH_DECK_MENU = "WITCH_DECK";
    public const string COLLECTIONS_LIST_MENU = "COLLECTIONS_LIST";
    public const string ANY_MAIN_MENU = "ANY_MAIN_MENU";
    public const string PRESTIGE_MENU = "PRESTIGE";
    public const string INVENTORY_MENU = "INVENTORY";
    public const string WITCH_MENU = "WITCH";
    public const string MINE_MENU = "MINE";
    public const string FRIENDS_MENU = "FRIENDS";
    public const string INBOX_MENU = "INBOX";
    public const string FRIEND_PROFILE_POPUP = "FRIEND_PROFILE";
    public const string SHOP_MENU = "SHOP";
    /// <summary>
    /// A separate id from SHOP_MENU: "SHOP" and "SHOP_NEW" do not match each other in a lookup.
    /// </summary>
    public const string SHOP_MENU_NEW = "SHOP_NEW";
    public const string BUILDING_WORKERS_GENERAL_MENU = "BUILDING_WORKERS_GENERAL";
    public const string BUILDING_WORKERS_MENU = "BUILDING_WORKERS";
    public const string BUILDING_MENU = "BUILDING";
    public const string CASTLE_ROOM_MENU = "CASTLE_ROOM";
    /// <summary>
    /// The value is "HERO_LIST", not "HEROES"; the single hero popup below uses "HERO".
    /// </summary>
    public const string HEROES_MENU = "HERO_LIST";
    public const string HERO_POPUP = "HERO";
    public const string HERO_SELECT_POPUP = "HERO_SELECT";
    public const string ROTATING_EVENTS_MENU = "ROTATING_EVENTS";
    public const string ROTATING_EVENTS_SPIN_MENU = "ROTATING_EVENTS_SPIN";
    public const string BATTLE_MENU = "BATTLE_MENU";
    /// <summary>
    /// Holds the same text as PRESTIGE_MENU, so a lookup by either constant finds the same entry,
    /// and the two cannot both be case labels of one switch.
    /// </summary>
    public const string MAP_MENU = "PRESTIGE";
    public const string RANKING_MENU = "RANKING";
    public const string BATTLE_RESULT_MENU = "BATTLE_RESULT_MENU";
    public const string BATTLE_UNIT_INFO_POPUP = "BATTLE_UNIT_INFO_POPUP";
    public const string PREMIUM_PASS_POPUP = "PREMIUM_PASS";
    public const string CHEST_OPENING_MENU = "CHEST_OPENING";
    public const string ATTACK_TARGET_MENU = "ATTACK_TARGET";
    public const string BURGER_MENU = "BURGER";
    public const string SETTINGS_MENU = "SETTINGS";
    public const string RESOURCE_MULTIPLIERS_MENU = "RESOURCE_MULTIPLIERS";
    public const string NOTIFICATION_POPUP = "NOTIFICATION_POPUP";
    public const string QUESTS_MENU = "QUESTS";
    public const string DUNGEON_MENU = "DUNGEON_MENU";
    public const string VILLAGE_MAIN_MENU = "VILLAGE_MAIN_MENU";
    public const string EVENT_MAIN_MENU = "EVENT_MAIN_MENU";
    public const string CASTLE_MAIN_MENU = "CASTLE_MAIN_MENU";
    /// <summary>
    /// The contexts from here on are a different set from the menu ids: UI_CONTEXT_BATTLE is
    /// "BATTLE", while BATTLE_MENU is "BATTLE_MENU".
    /// </summary>
    public const string UI_CONTEXT_NONE = "NONE";
    public const string UI_CONTEXT_VILLAGE = "VILLAGE";
    public const string UI_CONTEXT_CASTLE = "CASTLE";
    public const string UI_CONTEXT_BATTLE = "BATTLE";
    /// <summary>
    /// Has the same text as GameContextConstants.GAME_ATTACK_CONTEXT.
    /// </summary>
    public const string UI_CONTEXT_ATTACK = "ATTACK";
    public const string UI_CONTEXT_EVENT = "EVENT";
}
