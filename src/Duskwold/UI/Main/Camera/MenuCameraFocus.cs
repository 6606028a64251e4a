using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Camera;

/// <summary>
/// The camera of a menu that shows a thing of the world over itself (a building, a castle room): a focus asked for
/// runs on the menu's next tick (once it is laid out), or when it is shown again if it was hidden; the first focus of
/// a showing stores the player's zoom, which the menu's hiding gives back unless a navigation runs.
/// </summary>
public sealed class MenuCameraFocus
{
    private bool _pending;
    private bool _scheduled;
    private bool _storeZoom;

    /// <summary>Asks for a focus: on the next tick while the menu is active, else once it is enabled again.</summary>
    public void Request(bool active)
    {
        _pending = !active;
        _scheduled = active;
    }

    public void Reset() => _pending = false;

    public void OnPreShow() => _storeZoom = true;

    public void OnPreHide(IUICameraService? camera, INavigationUIService? navigation)
    {
        if (navigation is not { IsNavigating: true })
            camera?.RestoreZoomFactor();
    }

    public void OnEnable()
    {
        if (_pending)
            Request(active: true);
    }

    /// <summary>Runs a scheduled focus: stores the zoom once per showing, then lets <paramref name="centre"/> move the camera.</summary>
    public void Tick(IUICameraService? camera, Action<IUICameraService> centre)
    {
        if (!_scheduled)
            return;
        _scheduled = false;
        if (camera == null)
            return;
        if (_storeZoom)
        {
            camera.StoreZoomFactor();
            _storeZoom = false;
        }

        centre(camera);
    }
}
