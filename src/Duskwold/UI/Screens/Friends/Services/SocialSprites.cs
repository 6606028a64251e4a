namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The sprite names the friends screens ask for.</summary>
public static class SocialSprites
{
    public static string JewelIcon(string jewel) => jewel.Length == 0 ? "" : "icon_currency_" + jewel.ToLowerInvariant();
}
