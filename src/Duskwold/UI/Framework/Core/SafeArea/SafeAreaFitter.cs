using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;

namespace Duskwold.UI.Framework.Core.SafeArea;

/// <summary>
/// Keeps one rectangle inside the window's safe area: optionally ignoring the top and bottom insets, mirroring the
/// notch side's inset on the opposite side, and taking a fixed margin off each side. Refits when the window, the
/// safe area or its own settings change (turned on or off, or the offset moved, it refits on the next frame). The
/// desktop window is portrait, its safe area the whole window unless a test narrows it.
/// </summary>
public sealed class SafeAreaFitter : SceneComponent
{
    public RectTransform? SafeArea { get; set; }
    public bool EnsureNotchSymmetry { get; set; }
    /// <summary>When on, the top and bottom insets named by the two flags below are ignored.</summary>
    public bool IgnoreVerticalSafeArea { get; set; }
    public bool IgnoreTopSafeArea { get; set; } = true;
    public bool IgnoreBottomSafeArea { get; set; } = true;
    public bool ApplyOffset { get; set; }
    /// <summary>A margin in pixels taken off each side: x at the left and right, y at the bottom and top.</summary>
    public Vector2 Offset { get; set; }

    private (int Width, int Height) _lastScreenResolution;
    private Vector2 _lastOffset;
    private UiRect _lastSafeArea;
    private bool _wasEnsuringNotchSymmetry;

    /// <summary>The effective safe area: the window's, less the insets the fitter ignores.</summary>
    public static UiRect EffectiveSafeArea(UiRect safe, float screenHeight, bool ignoreVertical, bool ignoreTop, bool ignoreBottom)
    {
        if (!ignoreVertical)
        {
            return safe;
        }

        var bottom = ignoreBottom ? 0f : safe.YMin;
        var top = ignoreTop ? screenHeight : safe.YMax;
        return new UiRect(safe.XMin, bottom, safe.Width, top - bottom);
    }

    /// <summary>
    /// The anchors (fractions of the window) of a portrait screen's safe rectangle: <see cref="PixelAnchors"/>, with
    /// the offset taken off each side and every value clamped to 0..1.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Anchors(UiRect safe, Vector2 screen, bool notchSymmetry, Vector2? offset) =>
        Normalised(PixelAnchors(safe, screen, notchSymmetry), screen, offset);

    /// <summary>The corners of a portrait screen's safe rectangle in pixels: with notch symmetry the bottom inset
    /// equals the top (notch) inset.</summary>
    public static (Vector2 Min, Vector2 Max) PixelAnchors(UiRect safe, Vector2 screen, bool notchSymmetry)
    {
        var min = new Vector2(safe.XMin, safe.YMin);
        var max = new Vector2(safe.XMax, safe.YMax);
        if (notchSymmetry)
        {
            min.Y = screen.Y - safe.YMax;
        }

        return (min, max);
    }

    private static (Vector2 Min, Vector2 Max) Normalised((Vector2 Min, Vector2 Max) pixels, Vector2 screen, Vector2? offset)
    {
        var min = pixels.Min / screen;
        var max = pixels.Max / screen;
        if (offset is { } margin)
        {
            var o = margin / screen;
            min = Vector2.Clamp(min + o, Vector2.Zero, Vector2.One);
            max = Vector2.Clamp(max - o, Vector2.Zero, Vector2.One);
        }

        return (min, max);
    }

    protected override void Start() => FitToSafeArea();

    protected override void Update()
    {
        if (Screen is not { } screen)
        {
            return;
        }

        var safe = Effective(screen);
        if (_wasEnsuringNotchSymmetry != EnsureNotchSymmetry || safe != _lastSafeArea
            || (screen.Width, screen.Height) != _lastScreenResolution
            || (ApplyOffset && Vector2.DistanceSquared(Offset, _lastOffset) >= 1e-10f))
        {
            OnScreenChanged();
        }
    }

    private void OnScreenChanged()
    {
        FrameworkLog.Info("#SAFE AREA# Safe area changed");
        FitToSafeArea();
    }

    private void FitToSafeArea()
    {
        if (Screen is not { } screen || SafeArea == null || screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }

        var safe = Effective(screen);
        FrameworkLog.Info("#SAFE AREA# Full screen rect is " + new UiRect(0, 0, screen.Width, screen.Height) + "\nSafe area rect is " + safe);
        var pixels = PixelAnchors(safe, screen.Size, EnsureNotchSymmetry);
        FrameworkLog.Info("#ANCHORS# min: " + pixels.Min + " max: " + pixels.Max);
        var (min, max) = Normalised(pixels, screen.Size, ApplyOffset ? Offset : null);
        SafeArea.AnchorMin = min;
        SafeArea.AnchorMax = max;
        _lastScreenResolution = (screen.Width, screen.Height);
        _lastSafeArea = safe;
        _lastOffset = Offset;
        _wasEnsuringNotchSymmetry = EnsureNotchSymmetry;
    }

    private UiRect Effective(UiScreen screen) =>
        EffectiveSafeArea(screen.SafeArea, screen.Height, IgnoreVerticalSafeArea, IgnoreTopSafeArea, IgnoreBottomSafeArea);

    private UiScreen? Screen => SceneObject.Engine?.Ui.Screen;
}
