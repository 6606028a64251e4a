/*
 * Asks the UI system for a map screen's controller at each call, so a missing one opens nothing:
 * ShowMapMenu then returns false and ShowInfoMenu does nothing.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.VillageProgress.Domain;

namespace Duskwold.UI.Screens.Map.Services;

/// <summary>Opens the world map and a region's details for the village progress.</summary>
public sealed class PrestigeMenus : IPrestigeMenus
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public async Task<bool> ShowMapMenu()
    {
        if (_uiSystem.GetMenuController<PrestigeMenuController>() is not { } controller)
        {
            return false;
        }
        await controller.ShowMenuAsync(_cancellation.Token);
        // The token may be cancelled during the await, so true means the menu call finished and
        // the game was not cancelled.
        return !_cancellation.Token.IsCancellationRequested;
    }

    public void ShowInfoMenu(string cityOrRegionId) => _uiSystem.GetMenuController<PrestigeInfoMenuController>()?.ShowMenu(cityOrRegionId);
}
