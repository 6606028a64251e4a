using System.Drawing;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Camera;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Domain;

namespace Duskwold.Modules.Camera.Services;

/// <summary>
/// The world camera's service: limits, centring, zoom and follow on top of the pan and the pinch zoom. Ticked in
/// the late frame, after every other feature.
/// </summary>
public sealed class CameraService2d : ICameraService, ICameraGameService
{
    /// <summary>The camera's authored half height in world units: 30 units tall at zoom 1 (docs/art.md).</summary>
    public const float AuthoredOrthographicSize = 15f;

    private const float SmoothDampTime = 0.3f;

    /// <summary>The shake's length in seconds and its strength in world units at its start.</summary>
    public const float ShakeDuration = 0.25f;
    public const float ShakeStrength = 0.35f;

    /// <summary>Swings a second, and how far (in degrees) each swing's direction may stray from the reverse of the last.</summary>
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    private readonly EngineLoop _engine;
    private Vector3 _smoothDampVelocity;
    private Vector3 _offset;
    private Tween? _shakeTween;
    private Vector3 _shake;
    private Vector3 _shakeOffset;

    [Inject] private GameCancellationTokenSource _cancellation = null!;

    [Inject]
    public CameraService2d(EngineLoop engine)
    {
        _engine = engine;
        var world = engine.World;
        world.MainCamera.OrthographicSize = AuthoredOrthographicSize;
        var tweens = engine.Tweens;
        Movement = new CameraMovement2d(world.MainCamera, world.Gestures, tweens);
        Zoom = new CameraBoundsZoom2d(Movement, world.Gestures, tweens);
    }

    public CameraMovement2d Movement { get; }

    public CameraBoundsZoom2d Zoom { get; }

    public SceneObject? ElementLockedOn { get; private set; }

    public WorldCamera Camera => Movement.Camera;

    public float ZoomFactor => Zoom.ZoomFactor;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>The world is not drawn while a screen covers all of it (its frames cost the renderer all the same).</summary>
    public void HideCamera() => Camera.Enabled = false;

    public void ShowCamera() => Camera.Enabled = true;

    public void LateTick(float deltaTime)
    {
        // the shake is an offset on top of where the camera would be: taken off before moving, put back after
        Camera.Position -= _shakeOffset;
        Move(deltaTime);
        _shakeOffset = _shake;
        Camera.Position += _shakeOffset;
    }

    public void Shake() => Shake(ShakeStrength, ShakeDuration);

    /// <summary>A position shake: ten swings a second, each in a direction within 90 degrees of the reverse of the last,
    /// fading out to rest. A shake under way is completed first, so a new one starts from rest.</summary>
    public void Shake(float strength, float duration)
    {
        if (duration <= 0) return;
        if (_shakeTween is { IsActive: true, IsComplete: false }) _shakeTween.Kill(complete: true);
        _shake = Vector3.Zero;
        _shakeTween = _engine.Tweens.Shake(() => _shake, v => _shake = v, duration, new Vector3(strength), ShakeVibrato, ShakeRandomness, fadeOut: true);
    }

    private void Move(float deltaTime)
    {
        if (ElementLockedOn is { IsDestroyed: false } element)
        {
            var p = element.Transform.Position;
            var camera = Camera.Position;
            var target = new Vector3(p.X + _offset.X, p.Y + _offset.Y, camera.Z + _offset.Z);
            Camera.Position = Smoothing.SmoothDamp(camera, target, ref _smoothDampVelocity, SmoothDampTime, _engine.Time.DeltaTime);
            return;
        }
        Movement.Tick(deltaTime);
    }

    /// <summary>New limits frame a new place: the view is whole again until a screen over it tells its covered edges.</summary>
    public void SetLimits(Vector3 lowerLimit, Vector3 upperLimit)
    {
        Movement.SetCoveredEdges(0f, 0f);
        Movement.SetCameraLimits(lowerLimit, upperLimit);
        var mid = (lowerLimit + upperLimit) / 2;
        Camera.Position = new Vector3(mid.X, mid.Y, Camera.Position.Z);
    }

    /// <summary>True when the camera got there; false when the move was cancelled or a later move replaced it (which a
    /// loop waiting for its end once waited on for the rest of the run, a wait of 200 B every frame).</summary>
    public async Task<bool> CenterOn(Vector3 point, CancellationToken ct, float duration, Ease ease)
    {
        var arrived = Movement.MoveCamera(point, duration, ease);
        if (arrived.IsCompleted || !ct.CanBeCanceled) return await arrived;
        var cancelled = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var registration = ct.Register(static state => ((TaskCompletionSource<bool>)state!).TrySetResult(false), cancelled);
        return await await Task.WhenAny(arrived, cancelled.Task);
    }

    public void SetCoveredEdges(float top, float bottom) => Movement.SetCoveredEdges(top, bottom);

    public void SetZoomLimits(float minZoom, float maxZoom) => Zoom.SetZoomLimits(minZoom, maxZoom);

    public float ConvertToZoomFactor(float zoom) => Zoom.ConvertToZoomFactor(zoom);

    public void ZoomTo(float zoomFactor, float duration) => Zoom.ApplyZoomFactorTween(zoomFactor, duration);

    public void CenterOn(Vector3 position, float zoomFactor, float verticalOffset, float duration)
    {
        var targetZoom = Zoom.ConvertToZoom(zoomFactor);
        var currentZoom = Zoom.CurrentZoom;
        var top = ViewportToWorldPoint(new Vector2(0.5f, 1f));
        var centre = ViewportToWorldPoint(new Vector2(0.5f, 0.5f));
        var d = Vector3.Distance(top, centre);
        var offset = d > 0.00001f ? Vector3.Normalize(centre - top) * d * verticalOffset : Vector3.Zero;
        ZoomTo(zoomFactor, duration);
        _ = CenterOn(position + targetZoom / currentZoom * offset, _cancellation.Token, duration, Ease.OutQuad);
    }

    public void Frame(Bounds area, RectangleF band, float duration)
    {
        var camera = Camera;
        if (band.Width <= 0f || band.Height <= 0f || area.Size.X <= 0f || area.Size.Y <= 0f || camera.PixelHeight <= 0) return;
        var pixelsPerUnit = MathF.Min(band.Width / area.Size.X, band.Height / area.Size.Y);
        var zoom = camera.PixelHeight / (2f * pixelsPerUnit * Movement.OriginalOrthoSize);
        var shift = new Vector3(camera.PixelWidth / 2f - (band.X + band.Width / 2f), band.Y + band.Height / 2f - camera.PixelHeight / 2f, 0f) / pixelsPerUnit;
        Zoom.SetZoomLimits(MathF.Min(zoom, Zoom.CurrentZoom), MathF.Max(zoom, Zoom.CurrentZoom));
        ZoomTo(Zoom.ConvertToZoomFactor(zoom), duration);
        _ = CenterOn(area.Center + shift, _cancellation.Token, duration, Ease.OutQuad);
    }

    public void Lock()
    {
        Movement.UnsubscribeSwipes();
        Zoom.DisableZoom();
    }

    public void LockOnElement(SceneObject element, Vector3? offset = null)
    {
        Lock();
        ElementLockedOn = element;
        _offset = offset ?? Vector3.Zero;
    }

    public void Unlock()
    {
        Movement.SubscribeSwipes();
        Zoom.EnableZoom();
        ElementLockedOn = null;
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewportPoint) => Camera.ViewportToWorldPoint(new Vector3(viewportPoint, 0));
}
