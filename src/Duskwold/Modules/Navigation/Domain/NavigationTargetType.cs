namespace Duskwold.Modules.Navigation.Domain;

/// <summary>The kinds of navigation target, compared exactly (case-sensitive).</summary>
public static class NavigationTargetType
{
    public const string Building = "building";
    public const string CastleRoom = "castleRoom";
    public const string Menu = "menu";
    public const string ShopSection = "shopSection";
    public const string MapMarker = "mapMarker";
    public const string Heroes = "heroes";

    /// <summary>The menu id that means: close every menu, down to the bare main screen.</summary>
    public const string AnyMainMenu = "ANY_MAIN_MENU";

    public const string ShopMenuId = "SHOP";
    public const string MapMenuId = "PRESTIGE";
}
