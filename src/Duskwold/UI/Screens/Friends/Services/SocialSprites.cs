namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The sprite names the friends screens ask for.</summary>
public static class SocialSprites
{
    /// <summary>A jewel's small icon ("icon_social_" + the lower-case jewel id); none without a jewel.</summary>
    public static string JewelIcon(string jewel) => jewel.Length == 0 ? "" : "icon_social_" + jewel.ToLowerInvariant();
}
