using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Camera;

/// <summary>
/// A menu that shows a thing of the world over itself (a building, a castle room). A focus asked for runs on the
/// menu's next tick (once it is laid out), or when it is shown again if it was hidden; the first focus of a showing
/// stores the player's zoom, which the menu's hiding gives back unless a navigation runs. Only a hide that ends a
/// showing gives it back: the instant hide a menu gets as its controller is made (perhaps over another focusing menu
/// that stored the zoom) is none.
/// </summary>
public abstract class CameraFocusMenu : DuskwoldMenu
{
    [Inject(Optional = true)] private IUICameraService? _camera = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    private bool _focusPending;
    private bool _focusScheduled;
    private bool _storeZoom;
    private bool _shown;

    /// <summary>Asks for a focus: on the next tick while the menu is active, else once it is enabled again.</summary>
    public void FocusCameraOnZone()
    {
        _focusPending = !SceneObject.ActiveInHierarchy;
        _focusScheduled = !_focusPending;
    }

    /// <summary>Moves the camera onto the menu's thing.</summary>
    protected abstract void CentreCamera(IUICameraService camera);

    /// <summary>Whether the menu has a thing of the world to frame now; without one a focus neither stores the zoom
    /// nor moves the camera.</summary>
    protected virtual bool HasZone => true;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _focusPending = false;
    }

    protected override void PreShow()
    {
        base.PreShow();
        _storeZoom = true;
        _shown = true;
    }

    protected override void PreHide()
    {
        base.PreHide();
        if (!_shown)
            return;
        _shown = false;
        if (_navigation is not { IsNavigating: true })
            _camera?.RestoreZoomFactor();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_focusPending)
            FocusCameraOnZone();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (!_focusScheduled)
            return;
        _focusScheduled = false;
        if (_camera == null || !HasZone)
            return;
        if (_storeZoom)
        {
            _camera.StoreZoomFactor();
            _storeZoom = false;
        }

        CentreCamera(_camera);
    }
}
