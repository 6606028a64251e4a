using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel;
using Duskwold.Modules.Castle.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// What the castle's screens ask of the castle: the moves in and out (one at a time, a press during a move is
/// ignored) and the room panel of a room.
/// </summary>
public sealed class CastleScreensService
{
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public bool IsMoving { get; private set; }

    public Task<bool> EnterCastle() => Move(enter: true);

    public Task<bool> LeaveCastle() => Move(enter: false);

    /// <summary>Shows the room's panel, or shows the other room in the panel already open.</summary>
    public void ShowOrRefreshRoomMenu(string roomId)
    {
        if (IsMoving || !_castle.IsCastlePhase)
        {
            return;
        }
        _uiSystem.GetMenuController<Views.CastleRoomMenuController>()?.ShowOrRefreshMenu(roomId);
    }

    private async Task<bool> Move(bool enter)
    {
        if (IsMoving || _castle.IsCastlePhase == enter)
        {
            return false;
        }
        IsMoving = true;
        try
        {
            return enter
                ? await _castle.EnterCastleCity(false, _cancellation.Token)
                : await _castle.ExitCastleCity(false, _cancellation.Token);
        }
        finally
        {
            IsMoving = false;
        }
    }
}
