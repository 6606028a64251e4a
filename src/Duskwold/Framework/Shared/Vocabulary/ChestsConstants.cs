/*
 * Holds the short chest ids and a test that tells chest rewards from other resource types by their
 * suffix.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Chest ids and the id of a global.</summary>
public static class ChestsConstants
{
    /// <summary>
    /// The ids in this class carry no "_chest" suffix, so IsChestReward returns false for them as
    /// they stand.
    /// </summary>
    public const string STARTER_CHEST_ID = "starter";
    public const string COMMON_CHEST_ID = "common";
    public const string RARE_CHEST_ID = "rare";
    public const string EPIC_CHEST_ID = "epic";
    public const string LEGENDARY_CHEST_ID = "legendary";
    public const string HEROES_COMMON_CHEST_ID = "heroes_common";
    public const string HEROES_RARE_CHEST_ID = "heroes_rare";
    public const string HEROES_EPIC_CHEST_ID = "heroes_epic";
    public const string MOON_CHEST_ID = "moon";
    public const string SUN_CHEST_ID = "sun";
    public const string ROTATING_EVENT_CHEST_ID = "event_monster";
    public const string CHEST_RESOURCE_CARD_PRODUCTION_MINUTES_ID = "CHEST_RESOURCE_CARD_PRODUCTION_MINUTES";

    /// <summary>
    /// Compares ordinally, so case matters: "common_chest" passes, while "common", "Common_Chest"
    /// and null do not.
    /// </summary>
    public static bool IsChestReward(string? resourceType) => resourceType != null && resourceType.EndsWith("_chest", StringComparison.Ordinal);
}
