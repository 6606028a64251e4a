using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Cinematics.Services;

/// <summary>While a cinematic plays the player cannot act: every world tap is refused, the camera is locked and the
/// main menu is away with the bar of currencies emptied. Only this listener's own lock is undone afterwards, so a lock
/// another flow set meanwhile stays.</summary>
public sealed class DuskwoldCinematicEventsEmitter : ICinematicEventsListener
{
    public const string BlockAllTaps = "#CINEMATIC#";

    [Inject] private ISelect2dService? _selectService = null;
    [Inject] private ICameraService? _cameraService = null;
    [Inject(Optional = true)] private ICinematicScreens? _screens = null;

    public void OnBeforePlay(ICinematic cinematic)
    {
        _selectService?.Lock(BlockAllTaps);
        _cameraService?.Lock();
        _screens?.ClearForCinematic();
    }

    public void OnAfterFinish(ICinematic cinematic)
    {
        if (_selectService?.ObjectNameFilter == BlockAllTaps) _selectService.Unlock();
        _cameraService?.Unlock();
        _screens?.RestoreAfterCinematic();
    }
}
