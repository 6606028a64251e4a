/*
 * Gives the castle code its access to the UI: the main menu, the castle transition, the open room
 * panel and the room indicators. Calls pass straight to the injected services, and the indicators
 * service is optional.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleScreens : ICastleScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject(Optional = true)] private IWorldIndicatorsService? _indicators = null;
    [Inject] private IMenuTransitionService _transitions = null!;

    /// <summary>
    /// Null when the room panel is closed, so the controller's last room is not reported as open.
    /// </summary>
    public string? OpenRoomMenuId => _uiSystem.IsMenuOpened(CastleRoomMenu.Id) ? _uiSystem.GetMenuController<CastleRoomMenuController>()?.RoomId : null;

    public void ShowMainMenu() => _uiSystem.ShowMainMenu();

    public Task ShowTransitionAsync(CancellationToken token) => _transitions.ShowTransitionAsync(eMenuTransition.Castle, token);

    public Task HideTransitionAsync(CancellationToken token) => _transitions.HideTransitionAsync(token);

    public void RefreshRoomIndicators()
    {
        if (_indicators == null)
        {
            return;
        }
        // The matches are copied to an array first, so a refresh that changes the indicator
        // collection cannot break the loop.
        foreach (var indicator in _indicators.Indicators.Where(i => i.IndicatorType == eWorldIndicatorType.CastleRoom).ToArray())
        {
            _indicators.RefreshIndicator(indicator);
        }
    }
}
