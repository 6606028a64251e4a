/*
 * Names the prize tables by text, with LOOT_ or SHOP_ in front of many of them.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Ids of gacha spins, the prize tables.</summary>
public static class SpinConstants
{
    public const string LOOT_ENEMY_VURO_ID = "LOOT_ENEMY_VURO";
    public const string SHOP_BASIC_CARDS_PACK_ID = "SHOP_BASIC_CARDS_PACK";
    public const string SHOP_ADVANCED_CARDS_PACK_ID = "SHOP_ADVANCED_CARDS_PACK";
    public const string SHOP_EXPERT_CARDS_PACK_ID = "SHOP_EXPERT_CARDS_PACK";
    public const string LOOT_HEROES_COMMON_SPIN_ID = "LOOT_HEROES_COMMON_SPIN";
    public const string SHOP_HEROES_RARE_SPIN_ID = "SHOP_HEROES_RARE_SPIN";
    public const string SHOP_HEROES_EPIC_SPIN_ID = "SHOP_HEROES_EPIC_SPIN";
    /// <summary>
    /// The value is "MOON_CHEST", whereas ChestsConstants.MOON_CHEST_ID is "moon"; the sun chest
    /// differs in the same way, so the class name matters when choosing one.
    /// </summary>
    public const string MOON_CHEST_ID = "MOON_CHEST";
    public const string SUN_CHEST_ID = "SUN_CHEST";
    public const string ARTIFACT_PRIZE_ID = "ARTIFACT";
}
