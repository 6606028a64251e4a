/*
 * Collects the text ids of the shop: flags, products, a product prefix and a preference key, along
 * with the ordered list of offer packs and an enum of manager ids. The list is built from the
 * constants, so a changed id carries over to it, but a new pack must be added to it by hand.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Shop flags, store and in-game product ids, and a preference key.</summary>
public static class ShopConstants
{
    public const string HAS_OFFERS_ID = "HAS_OFFERS";
    public const string HAS_ARCANES_OFFER_ID = "HAS_ARCANES_OFFER";
    public const string NO_ADS_IN_APP_ID = "VURO_NO_ADS";
    public const string VURO_WELCOME_PACK_ID = "VURO_WELCOME_PACK";
    public const string VURO_ADVANCED_PACK_ID = "VURO_ADVANCED_PACK";
    public const string VURO_PRO_PACK_ID = "VURO_PRO_PACK";
    public const string VURO_MASTER_PACK_ID = "VURO_MASTER_PACK";
    public const string VURO_FIRST_PACK_ID = "VURO_FIRST_PACK";
    public const string VURO_DESTINY_PACK_ID = "VURO_DESTINY_PACK";
    public const string VURO_VISIONARIES_PACK_ID = "VURO_VISIONARIES_PACK";
    /// <summary>
    /// Three ids begin with "VURO_NO_ADS": the plain one, this pack and its V2. A prefix test would
    /// confuse them, so compare the whole text.
    /// </summary>
    public const string VURO_NO_ADS_PACK_ID = "VURO_NO_ADS_PACK";
    public const string VURO_NO_ADS_PACK_V2_ID = "VURO_NO_ADS_PACK_V2";
    public const string VURO_WITCH_DECK_PACK_ID = "VURO_WITCH_DECK_PACK";
    /// <summary>
    /// The two castle packs and the jewels pack are not members of ShopOfferIds.
    /// </summary>
    public const string VURO_CASTLE_HEROES_A_PACK_ID = "VURO_CASTLE_HEROES_A_PACK";
    public const string VURO_CASTLE_CURRENCIES_A_PACK_ID = "VURO_CASTLE_CURRENCIES_A_PACK";
    /// <summary>
    /// The value ends in "_01", which the constant's name does not show.
    /// </summary>
    public const string VURO_JEWELS_PACK_ID = "VURO_JEWELS_PACK_01";
    /// <summary>
    /// Matches the start of an id and is not a full id itself. It has no trailing underscore, so a
    /// suffix must bring its own separator.
    /// </summary>
    public const string MONSTER_EYES_PACKS_PREFIX = "VURO_EYES_PACK";
    public const string ROTATING_EVENT_PREMIUM_PASS_ID = "VURO_ROTATING_EVENT_PREMIUM_PASS";
    public const string CHEST_EVENT_MONSTER_INGAME_ID = "CHEST_EVENT_MONSTER";
    public const string DUNGEON_EXTRA_HERO_01_INGAME_ID = "DUNGEON_EXTRA_HERO_01";
    public const string DUNGEON_EXTRA_HERO_02_INGAME_ID = "DUNGEON_EXTRA_HERO_02";
    public const string CAROUSEL_DAILY_CHEST_ID = "CAROUSEL_DAILY_CHEST";
    /// <summary>
    /// A key under which an id is kept, not a product id; its value says OFFER where the name says
    /// INAPP.
    /// </summary>
    public const string LAST_SHOWN_FULLSCREEN_INAPP_ID_KEY = "LAST_SHOWN_FULLSCREEN_OFFER_ID";

    /// <summary>The offer packs the shop checks for an active offer, in order.</summary>
    public static readonly IReadOnlyList<string> ShopOfferIds =
    [
        VURO_WELCOME_PACK_ID, VURO_ADVANCED_PACK_ID, VURO_PRO_PACK_ID, VURO_MASTER_PACK_ID, VURO_FIRST_PACK_ID,
        VURO_DESTINY_PACK_ID, VURO_VISIONARIES_PACK_ID, VURO_NO_ADS_PACK_ID, VURO_NO_ADS_PACK_V2_ID, VURO_WITCH_DECK_PACK_ID,
    ];

    /// <summary>
    /// Member names are spelled like ids, so ToString gives text such as "VURO_MINER"; VURO_NO_ADS
    /// matches the text of NO_ADS_IN_APP_ID. Renaming a member changes that text.
    /// </summary>
    public enum eShopManagerIds
    {
        VURO_BEAST_HUNTER = 0,
        VURO_FOREMAN = 1,
        VURO_GNOME_SQUAD = 2,
        VURO_WARRIOR = 3,
        VURO_MINER = 4,
        VURO_DWARF_COLLECTORS = 5,
        VURO_SQUIRE = 6,
        VURO_NO_ADS = 7,
        VURO_MITRAL_OF_DESTINY = 8,
        VURO_STORAGE_BOX = 9,
    }
}
