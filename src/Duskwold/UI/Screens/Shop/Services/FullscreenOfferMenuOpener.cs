using Duskwold.UI.Shell.Hud;
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The full-screen offer as the main screen's carousel and routine open it: through the menu's controller.</summary>
public sealed class FullscreenOfferMenuOpener : IFullscreenOfferMenu
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowMenu(string inAppId, Action? onHidden) => _uiSystem.GetMenuController<FullscreenOfferMenuController>()?.ShowMenu(inAppId, onHidden);
}
