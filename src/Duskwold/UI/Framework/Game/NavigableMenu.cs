namespace Duskwold.UI.Framework.Game;

/// <summary>
/// A menu navigation opens by its id (a quest's way there, a tutorial's step, the burger menu) and the controller
/// class that opens it. A screen feature lists its own in <c>ScreenInstaller.Menus</c>; the resolver finds them there.
/// </summary>
public class NavigableMenu(string menuId, Type controller)
{
    public string MenuId => menuId;

    /// <summary>The controller class that opens the menu now.</summary>
    public virtual Type Controller => controller;

    public static NavigableMenu Of<TController>(string menuId) where TController : IDuskwoldMenuController => new(menuId, typeof(TController));
}
