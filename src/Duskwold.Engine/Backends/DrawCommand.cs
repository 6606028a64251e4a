using System.Drawing;

namespace Duskwold.Engine.Backends;

/// <summary>
/// One primitive of a frame's draw list, in window pixels (origin top-left, y down). Commands are drawn by
/// <see cref="SortLayer"/>, then <see cref="SortOrder"/>, then the order they were added. <see cref="Payload"/>
/// carries what the primitive needs beyond plain values (a sprite, a font); <see cref="Clip"/> limits drawing.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int SortLayer;
    public int SortOrder;
    public RectangleF Rect;
    public Color Color;

    /// <summary>Degrees clockwise about the rectangle's centre.</summary>
    public float Rotation;

    public string? Text;
    public float FontSize;
    public object? Payload;

    /// <summary>When set, only the part inside this rectangle is drawn (masks, scroll views).</summary>
    public RectangleF? Clip;

    /// <summary>Free for the producer: the UI puts the name of the object that produced the command here.</summary>
    public string? Source;

    internal int Sequence;
}
