using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Navigation.Domain.Secondary;
using Duskwold.Modules.Select2d.Domain;
namespace Duskwold.UI.Shell.Navigation.Navigators;

/// <summary>
/// Takes the player into the castle and, given a room, closes the menus above the room's menu and shows or
/// refreshes it; given an improvement too, the room's menu selects it 200 ms after it has shown.
/// </summary>
public sealed class NavigateToCastleRoomService : INavigateToCastleRoomService
{
    public const string CastleRoomMenuController = "CastleRoomMenuController";
    public const double SelectImprovementDelayMilliseconds = 200;

    [Inject] private MenuNavigation _menus = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IWorldSelectionMenus _screens = null!;
    [Inject] private EngineDelay _delay = null!;

    public async Task Navigate(string? roomId, string? improvementId, CancellationToken cancellation)
    {
        _menus.HideTooltip();
        if (!_castle.IsCastlePhase)
        {
            await _castle.EnterCastleCity(skipTransition: false, cancellation);
            if (cancellation.IsCancellationRequested)
            {
                return;
            }
        }

        if (string.IsNullOrEmpty(roomId))
        {
            return;
        }

        var roomMenu = _menus.ControllerByName(CastleRoomMenuController);
        if (!await _menus.HideMenusAbove(roomMenu?.View, cancellation))
        {
            return;
        }

        _screens.ShowOrRefreshCastleRoomMenu(roomId);
        if (!await _menus.WaitWhileTransitioning(cancellation) || !await _delay.Milliseconds(SelectImprovementDelayMilliseconds, cancellation))
        {
            return;
        }

        if (!string.IsNullOrEmpty(improvementId) && roomMenu is ICastleRoomMenuNavigation room)
        {
            room.SelectImprovementProgramatically(improvementId);
        }
    }
}
