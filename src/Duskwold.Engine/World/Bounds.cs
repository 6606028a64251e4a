/*
 * Keeps only centre and size, deriving the corners on each read and converting back from corners
 * when boxes are merged.
 */
using System.Numerics;

namespace Duskwold.Engine.World;

/// <summary>An axis-aligned world box given as centre and size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Edges count as inside and Z is ignored; a negative X or Y size contains no point.
    /// </summary>
    public bool Contains2D(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
