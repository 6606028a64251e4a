using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Modules.Camera.Domain;

/// <summary>
/// The city's world camera: centring, zoom (factor 0 closest to 1 farthest between the city's limits), pan limits,
/// a lock of the player's pan and pinch, and following an object.
/// </summary>
public interface ICameraService
{
    WorldCamera Camera { get; }

    float ZoomFactor { get; }

    void SetLimits(Vector3 lowerLimit, Vector3 upperLimit);

    Task<bool> CenterOn(Vector3 point, CancellationToken ct, float duration, Ease ease);

    /// <summary>
    /// The shares of the view's height a screen's panels cover at the top and the bottom (0 and 0: none): the pan
    /// limits then hold the part left clear, so what stands at the city's edge can be brought out from under them.
    /// </summary>
    void SetCoveredEdges(float top, float bottom);

    void SetZoomLimits(float minZoom, float maxZoom);

    float ConvertToZoomFactor(float zoom);

    void ZoomTo(float zoomFactor, float duration);

    void CenterOn(Vector3 position, float zoomFactor, float verticalOffset, float duration);

    /// <summary>
    /// Shows <paramref name="area"/> as large as it fits in <paramref name="band"/> (screen pixels, y down) and in its
    /// middle, moving and zooming over <paramref name="duration"/> seconds. The zoom limits become the span between
    /// the zoom before and the zoom after, so a pinch, where one is allowed, stays between the two framings.
    /// </summary>
    void Frame(Bounds area, RectangleF band, float duration);

    void Lock();

    void LockOnElement(SceneObject element, Vector3? offset = null);

    void Unlock();

    /// <summary>A short shake that fades out, with the camera's default strength.</summary>
    void Shake();

    /// <summary>A shake of that strength (world units at its start) fading out over that many seconds.</summary>
    void Shake(float strength, float duration);

    void HideCamera();

    void ShowCamera();
}
