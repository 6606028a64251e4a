/*
 * Gives analytics code shared compile-time names for item types and ids. The values follow no
 * single casing or plural rule, so they cannot be derived from the constant names.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Analytics item types and item ids.</summary>
public static class AnalyticConstants
{
    /// <summary>
    /// Lower case, unlike the other values ending in ITEM_TYPE.
    /// </summary>
    public const string SHOP_ITEM_TYPE = "shop";
    public const string BUILDING_ITEM_TYPE = "Buildings";
    public const string CASTLE_ITEM_TYPE = "Castle";
    public const string ADVENTURES_ITEM_TYPE = "Adventures";
    public const string MINE_ITEM_TYPE = "Mine";
    public const string HEROES_ITEM_TYPE = "Heroes";
    public const string ROTATING_EVENT_ITEM_TYPE = "RotatingEvent";
    public const string QUEST_ITEM_TYPE = "Quest";
    public const string VIDEO_ADS_ITEM_TYPE = "VideoAds";
    public const string WITCH_ITEM_TYPE = "Witch";
    public const string SOCIAL_ITEM_TYPE = "Social";
    public const string CHEST_ITEM_TYPE = "Chest";
    public const string RESOURCE_GENERATOR_ITEM_TYPE = "ResourceGenerator";
    public const string DUNGEONS_ITEM_TYPE = "Dungeons";
    /// <summary>
    /// Plural in the value though singular in the name.
    /// </summary>
    public const string WORKSHOP_ITEM_TYPE = "Workshops";
    public const string RESOURCE_MULTIPLIERS_ITEM_TYPE = "ResourceMultipliers";
    /// <summary>
    /// The two currency values are lower case and plural.
    /// </summary>
    public const string CURRENCY_CHESTS = "chests";
    public const string CURRENCY_JEWELS = "jewels";
    public const string REROLL_BLESSINGS_ITEM_ID = "REROLL_BLESSINGS";
    /// <summary>
    /// Unlike the blessings id above, this value does not repeat its constant's name.
    /// </summary>
    public const string GEMS_MULTIPLIER_ITEM_ID = "Gems_X2";
}
