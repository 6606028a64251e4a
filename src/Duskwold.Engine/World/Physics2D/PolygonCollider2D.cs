/*
 * Keeps its own copy of the corners and hands them to the base class, which recomputes the world
 * shape whenever they are replaced.
 */
using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>A simple polygon (convex or not) given by its corners in order.</summary>
public sealed class PolygonCollider2D : PolygonShapeCollider2D
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // An empty list passes and leaves a collider that overlaps nothing.
            if (value.Count is > 0 and < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            _points = [.. value];
            Rebuild();
        }
    }

    private protected override ReadOnlySpan<Vector2> LocalPoints => _points;
}
