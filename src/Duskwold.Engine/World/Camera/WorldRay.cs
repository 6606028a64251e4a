/*
 * Scales the direction to unit length once, at construction.
 */
using System.Numerics;

namespace Duskwold.Engine.World.Camera;

/// <summary>A ray with a normalised direction.</summary>
public readonly record struct WorldRay
{
    public WorldRay(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        // Lengths up to 1e-12 give a zero direction instead of dividing by almost nothing.
        Direction = length > 1e-12f ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }
}
