using System.Drawing;
using System.Numerics;

namespace Duskwold.Engine.UI;

/// <summary>
/// The screen as the UI sees it: size in pixels, dots per inch (never 0) and the safe area in pixels with its
/// origin at the bottom left. On the desktop the safe area is the whole window and the orientation is portrait.
/// </summary>
public sealed class UiScreen
{
    private UiRect? _safeArea;

    public int Width { get; internal set; }

    public int Height { get; internal set; }

    public float Dpi { get; internal set; } = 96f;

    /// <summary>The safe area; defaults to the whole screen. A test may set a narrower one.</summary>
    public UiRect SafeArea
    {
        get => _safeArea ?? new UiRect(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>The safe area in screen pixels with y down, as the screen rectangles of the shown elements are.</summary>
    public RectangleF SafeScreenRect => new(SafeArea.XMin, Height - SafeArea.YMax, SafeArea.Width, SafeArea.Height);
}
