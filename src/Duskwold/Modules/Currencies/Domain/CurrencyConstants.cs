/*
 * Gives the text keys of currencies and related items one shared spelling, so that code passing
 * currency ids as plain strings agrees on them. The values, not the constant names, are what gets
 * compared and looked up, so changing one breaks the match with data that uses the old text. Being
 * constants, they are also copied into assemblies compiled against them, which must be rebuilt
 * after a change.
 */
using Duskwold.Modules.Jewels.Domain;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Currency ids (lower_snake), pseudo-currencies shown like currencies, a preference key and a deck id.</summary>
public static class CurrencyConstants
{
    public const string CURRENCY_GEMS = "gems";
    /// <summary>
    /// The one id here in upper case; keep the casing, since ordinal comparison would not match
    /// "mine".
    /// </summary>
    public const string MINE = "MINE";
    /// <summary>
    /// CollectionRewardService spells the same id in a constant of its own, so a change here must
    /// be made there too.
    /// </summary>
    public const string CURRENCY_GOLD = "gold";
    public const string CURRENCY_WOOD = "wood";
    public const string CURRENCY_STONE = "stone";
    public const string CURRENCY_IRON = "iron";
    public const string CURRENCY_FOOD = "food";
    public const string CURRENCY_PLANK = "plank";
    /// <summary>
    /// A different id from "clay_brick" below; the two are not interchangeable.
    /// </summary>
    public const string CURRENCY_BRICK = "brick";
    public const string CURRENCY_IRON_INGOT = "iron_ingot";
    public const string CURRENCY_MEAT = "meat";
    public const string CURRENCY_CLAY = "clay";
    public const string CURRENCY_CLAY_BRICK = "clay_brick";
    public const string CURRENCY_WATER = "water";
    public const string CURRENCY_VEGETABLES = "vegetables";
    public const string CURRENCY_GEARS = "gears";
    public const string CURRENCY_PICKAXE = "pickaxe";
    public const string CURRENCY_DRILL = "drill";
    public const string CURRENCY_TNT = "tnt";
    public const string CURRENCY_STORAGE_BOX = "storage_box";
    public const string CURRENCY_MONSTER_EYE = "monster_eye";
    public const string CURRENCY_PURPLE_SCALE = "purple_scale";
    public const string CURRENCY_ASTRAL_ESSENCE = "astral_essence";
    public const string CURRENCY_DUNGEON_PARTY_EXTRA_SLOTS = "dungeon_party_extra_slots";
    /// <summary>
    /// The three jewel currencies take their ids from JewelIds, so currency and jewel code cannot
    /// drift apart.
    /// </summary>
    public const string CURRENCY_RUBY = JewelIds.Ruby;
    public const string CURRENCY_EMERALD = JewelIds.Emerald;
    public const string CURRENCY_SAPPHIRE = JewelIds.Sapphire;
    public const string CURRENCY_KEY = "key";
    /// <summary>
    /// The plain chest id is separate from the specific chest ids that follow, and none is built
    /// from another.
    /// </summary>
    public const string CURRENCY_CHEST = "chest";
    public const string CURRENCY_STARTER_CHEST = "starter_chest";
    public const string CURRENCY_COMMON_CHEST = "common_chest";
    public const string CURRENCY_RARE_CHEST = "rare_chest";
    public const string CURRENCY_EPIC_CHEST = "epic_chest";
    public const string CURRENCY_LEGENDARY_CHEST = "legendary_chest";
    public const string CURRENCY_COMMON_HEROES_CHEST = "common_heroes_chest";
    public const string CURRENCY_RARE_HEROES_CHEST = "rare_heroes_chest";
    public const string CURRENCY_EPIC_HEROES_CHEST = "epic_heroes_chest";
    public const string CURRENCY_MOON_CHEST = "moon_chest";
    public const string CURRENCY_SUN_CHEST = "sun_chest";
    public const string FAKE_CURRENCY_TIME = "clock";
    public const string FAKE_CURRENCY_VICTORY_POINTS = "victory_points";
    public const string FAKE_CURRENCY_ARCANE = "arcane";
    /// <summary>
    /// Names a stored preference, so changing the text would leave values saved under the old key
    /// unread.
    /// </summary>
    public const string SPEND_GEMS_CONFIRMATION_PREF_KEY = "SPEND_GEMS_CONFIRMATION_DONT_REMIND_TIMESTAMP";
    /// <summary>
    /// The value ends in "2" although the constant's name does not, so refer to the constant
    /// instead of retyping it.
    /// </summary>
    public const string RESOURCE_TYPE_DECK_ID = "RESOURCE_TYPE_DECK2";
}
