using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.MainMenus;

/// <summary>Shows the main screen of the city the player is in: "EVENT" in an event city, else "VILLAGE".</summary>
public sealed class MainMenuUseCases
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private ICityUIService _city = null!;

    public void ShowMainMenu()
    {
        _uiSystem.CanTickMainMenuTasks = true;
        _uiSystem.SwapUIContext(_city.IsCurrentCityEvent ? UIContextData.EVENT : UIContextData.VILLAGE, show: true);

        // The swap shows the main menu at once, without the show callbacks that release the strip on the bare screen.
        _uiSystem.NotificationsWidget?.SetForceHidden(_uiSystem.TopmostMenu != null);
    }
}
