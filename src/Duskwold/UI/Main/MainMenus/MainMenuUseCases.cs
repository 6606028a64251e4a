using Duskwold.Engine.Injection;
using Duskwold.UI.Main.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.MainMenus;

/// <summary>Shows the main screen of the city the player is in: "EVENT" in an event city, else "VILLAGE".</summary>
public sealed class MainMenuUseCases
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private ICityUIService _city = null!;

    public void ShowMainMenu()
    {
        _uiSystem.CanTickMainMenuTasks = true;
        _uiSystem.SwapUIContext(_city.IsCurrentCityEvent ? UIContextData.EVENT : UIContextData.VILLAGE, show: true);
    }
}
