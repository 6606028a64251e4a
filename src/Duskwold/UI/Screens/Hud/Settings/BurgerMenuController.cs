using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Hud.Settings;

/// <summary>Opens and closes the burger menu; its buttons navigate on their own.</summary>
public sealed class BurgerMenuController(BurgerMenu menu) : DuskwoldMenuController<BurgerMenu>(menu);
