/*
 * Turns pinch gestures, new limits and scripted zooms into one zoom value, and ApplyZoom is the
 * one place that writes it to the camera. A pinch step reaches it through AddZoom, a scripted zoom
 * through a tween over the 0 to 1 factor. It shares the gesture recognizer with CameraMovement2d,
 * whose swipes it takes away when a pinch starts and gives back when it ends. Pinches have no
 * effect until SetZoomLimits sets two different limits, as both start at 1.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.World.Gestures;
using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Camera.Services;

/// <summary>
/// Zooms the world camera by pinch (and the wheel, which the gestures turn into pinches) between a minimum and a
/// maximum zoom. The zoom multiplies the camera's authored size: larger shows more of the world. Panning is
/// suspended while two fingers pinch.
/// </summary>
public sealed class CameraBoundsZoom2d
{
    /// <summary>
    /// Pinch delta that changes the zoom by 1: a DeltaPinch of 750 moves it by 0.1.
    /// </summary>
    public const float ReducePinchFactor = 7500f;

    private readonly CameraMovement2d _cameraMovement;
    private readonly GestureRecognizer _gestures;
    private readonly TweenManager _tweens;
    private readonly Action<Gesture> _onPinch, _onPinchIn, _onPinchOut, _onPinchEnd;
    private readonly Subscriptions _pinches = new();
    /// <summary>
    /// True only while a pinch holds the swipes, so its end gives back just what it took.
    /// </summary>
    private bool _wasCameraMovementEnabled;
    private Tween? _zoomTween;

    public CameraBoundsZoom2d(CameraMovement2d cameraMovement, GestureRecognizer gestures, TweenManager tweens)
    {
        _cameraMovement = cameraMovement;
        _gestures = gestures;
        _tweens = tweens;
        _onPinch = OnPinch;
        _onPinchIn = g => AddZoom(g.DeltaPinch / ReducePinchFactor);
        _onPinchOut = g => AddZoom(-g.DeltaPinch / ReducePinchFactor);
        _onPinchEnd = OnPinchEnd;
        EnableZoom();
    }

    public float CurrentZoom { get; private set; } = 1f;

    public float MinZoom { get; private set; } = 1f;

    public float MaxZoom { get; private set; } = 1f;

    public bool IsEnabled { get; private set; }

    public float ZoomFactor => ConvertToZoomFactor(CurrentZoom);

    public float ConvertToZoom(float zoomFactor) => MinZoom + Math.Clamp(zoomFactor, 0f, 1f) * (MaxZoom - MinZoom);

    /// <summary>
    /// With limits 0.5 and 1.5 a zoom of 0.75 gives 0.25; equal limits give 0 instead of dividing
    /// by zero.
    /// </summary>
    public float ConvertToZoomFactor(float zoom) => MaxZoom == MinZoom ? 0f : Math.Clamp((zoom - MinZoom) / (MaxZoom - MinZoom), 0f, 1f);

    public void EnableZoom()
    {
        if (IsEnabled) return;
        _pinches.On(_gestures, _onPinch, static (g, h) => g.Pinch += h, static (g, h) => g.Pinch -= h);
        _pinches.On(_gestures, _onPinchIn, static (g, h) => g.PinchIn += h, static (g, h) => g.PinchIn -= h);
        _pinches.On(_gestures, _onPinchOut, static (g, h) => g.PinchOut += h, static (g, h) => g.PinchOut -= h);
        _pinches.On(_gestures, _onPinchEnd, static (g, h) => g.PinchEnd += h, static (g, h) => g.PinchEnd -= h);
        IsEnabled = true;
    }

    public void DisableZoom()
    {
        if (!IsEnabled) return;
        _pinches.Clear();
        IsEnabled = false;
        // With its handlers removed a pinch under way would never see its end, so it is ended
        // here.
        OnPinchEnd(default);
    }

    /// <summary>New limits; the zoom is brought inside them (only when it lies outside).</summary>
    public void SetZoomLimits(float min, float max)
    {
        MinZoom = min;
        MaxZoom = max;
        if (CurrentZoom < min) ApplyZoom(min);
        else if (CurrentZoom > max) ApplyZoom(max);
    }

    public void ApplyZoom(float zoom)
    {
        CurrentZoom = zoom;
        // The size is set before the correction, which reads it to keep the view inside the pan
        // limits.
        _cameraMovement.Camera.OrthographicSize = _cameraMovement.OriginalOrthoSize * zoom;
        _cameraMovement.CorrectCamera();
    }

    public void ApplyZoomFactorTween(float zoomFactor, float duration)
    {
        // Killed even for an instant zoom, or the old tween would overwrite it on its next update.
        if (_zoomTween is { IsActive: true, IsComplete: false }) _zoomTween.Kill();
        if (duration <= 0)
        {
            ApplyZoom(ConvertToZoom(zoomFactor));
            return;
        }
        var start = ZoomFactor;
        // Each step converts the factor with the limits of that moment, so changing them midway
        // shifts the zoom.
        _zoomTween = _tweens.To(() => start, v => ApplyZoom(ConvertToZoom(v)), zoomFactor, duration).SetEase(Ease.InOutSine);
    }

    /// <summary>Adds to the zoom, capped only on the side it moves toward.</summary>
    private void AddZoom(float delta)
    {
        if (MinZoom == MaxZoom) return;
        var zoom = CurrentZoom + delta;
        if (delta > 0) zoom = MathF.Min(zoom, MaxZoom);
        else zoom = MathF.Max(zoom, MinZoom);
        ApplyZoom(zoom);
    }

    private void OnPinch(Gesture gesture)
    {
        // Swipes already off, as during a scripted move, are left alone, so the pinch's end does
        // not switch them on early.
        if (!_cameraMovement.IsSubscribed || MinZoom == MaxZoom) return;
        _wasCameraMovementEnabled = true;
        _cameraMovement.UnsubscribeSwipes();
    }

    private void OnPinchEnd(Gesture gesture)
    {
        if (_wasCameraMovementEnabled && MinZoom != MaxZoom) _cameraMovement.SubscribeSwipes();
        _wasCameraMovementEnabled = false;
    }
}
