/*
 * Stores the minimum corner and the size, and computes the other corner and the centre from them
 * on each read.
 */
using System.Numerics;

namespace Duskwold.Engine.UI;

/// <summary>An axis-aligned rectangle in UI space (y up): minimum corner and size.</summary>
public readonly record struct UiRect(float XMin, float YMin, float Width, float Height)
{
    public float XMax => XMin + Width;

    public float YMax => YMin + Height;

    public Vector2 Min => new(XMin, YMin);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(XMin + Width / 2f, YMin + Height / 2f);

    /// <summary>
    /// Edges count as inside: with XMin 0 and Width 10, x = 10 is still contained.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    /// <summary>
    /// Corners are not reordered: min.X 5 and max.X 2 give Width -3, and Contains is then false for
    /// every point.
    /// </summary>
    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public override string ToString() => $"({XMin:0.##}, {YMin:0.##}, {Width:0.##} x {Height:0.##})";
}
