namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>Reward track categories and the id of a global.</summary>
public static class RotatingEventsConstants
{
    public const string CATEGORY_FREE = "Free";
    public const string CATEGORY_PREMIUM = "Premium";
    public const string BATTLES_WON_TO_SHOW_GACHA_MONSTER_ID = "BATTLES_WON_TO_SHOW_GACHA_MONSTER";
}
