/*
 * Rebuild turns the subclass's local corners into world corners and a bounding box. The point,
 * ray, circle and pair queries test those cached corners through Geometry2D, so they see the pose
 * of the last rebuild. With fewer than three corners they report no hit.
 */
using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>A collider whose world shape is a polygon: boxes and free polygons.</summary>
public abstract class PolygonShapeCollider2D : Collider2D
{
    private Vector2[] _world = [];

    /// <summary>The shape's corners in local space, before offset and pose.</summary>
    private protected abstract ReadOnlySpan<Vector2> LocalPoints { get; }

    public override bool OverlapPoint(Vector2 point) => _world.Length >= 3 && Geometry2D.PolygonContains(_world, point);

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = -direction;
        if (_world.Length < 3) return false;
        if (Geometry2D.PolygonContains(_world, origin)) return true;
        return Geometry2D.RayPolygon(origin, direction, maxDistance, _world, out distance, out normal);
    }

    internal override bool OverlapCircle(Vector2 centre, float radius) => _world.Length >= 3 && Geometry2D.CirclePolygon(centre, radius, _world);

    /// <summary>
    /// A collider of another kind gets the question passed on, so its own Overlaps must settle
    /// polygons itself or the two would recurse.
    /// </summary>
    internal override bool Overlaps(Collider2D other) => other switch
    {
        _ when _world.Length < 3 => false,
        CircleCollider2D circle => OverlapCircle(circle.WorldCentre, circle.WorldRadius),
        PolygonShapeCollider2D polygon => polygon._world.Length >= 3 && Geometry2D.PolygonPolygon(_world, polygon._world),
        _ => other.Overlaps(this),
    };

    private protected override void Rebuild()
    {
        var local = LocalPoints;
        if (_world.Length != local.Length) _world = new Vector2[local.Length];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < local.Length; i++)
        {
            // The offset is added before the pose, so it scales and turns too: corner (1, 0),
            // offset (1, 0), scale 2, no rotation and position (5, 0) give (9, 0).
            var point = Pose.Apply(local[i] + Offset);
            _world[i] = point;
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        (Min, Max) = local.Length > 0 ? (min, max) : (Pose.Position, Pose.Position);
    }
}
