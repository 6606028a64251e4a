using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel;
using Duskwold.Modules.Castle.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// What the castle's screens ask of the castle: the way out (a press while it runs is ignored) and the room panel
/// of a room (only on the castle's screen, not during a move). The way in is the footer's castle button.
/// </summary>
public sealed class CastleScreensService
{
    [Inject] private DiContainer _container = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    private ICastleSystem? _castleSystem;

    public bool IsMoving { get; private set; }

    // The world's tap handling, which the castle's scene service uses, leads here: the castle is asked for at first use.
    private ICastleSystem _castle => _castleSystem ??= _container.Resolve<ICastleSystem>();

    /// <summary>Shows the room's panel, or shows the other room in the panel already open.</summary>
    public void ShowOrRefreshRoomMenu(string roomId)
    {
        if (IsMoving || !_castle.IsCastlePhase)
        {
            return;
        }
        _uiSystem.GetMenuController<Views.CastleRoomMenuController>()?.ShowOrRefreshMenu(roomId);
    }

    public async Task<bool> LeaveCastle()
    {
        if (IsMoving || !_castle.IsCastlePhase)
        {
            return false;
        }
        IsMoving = true;
        try
        {
            return await _castle.ExitCastleCity(false, _cancellation.Token);
        }
        finally
        {
            IsMoving = false;
        }
    }
}
