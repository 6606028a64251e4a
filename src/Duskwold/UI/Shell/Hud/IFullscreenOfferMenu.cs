namespace Duskwold.UI.Shell.Hud;

/// <summary>The menu that shows one shop offer over the whole screen.</summary>
public interface IFullscreenOfferMenu
{
    /// <summary>Shows the offer of that in-app id; <paramref name="onHidden"/>, when given, runs once the menu has hidden.</summary>
    void ShowMenu(string inAppId, Action? onHidden);
}
