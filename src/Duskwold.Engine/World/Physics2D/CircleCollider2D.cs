/*
 * Answers point, ray and overlap queries for a circle. Rebuild derives the world centre, radius
 * and bounding box from the pose, offset and local radius; the queries read those cached values,
 * so a change to an input must be followed by Rebuild.
 */
using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>
    /// SyncPose skips Rebuild while the pose equals the initial identity, so the first world shape
    /// has to be made here.
    /// </summary>
    public CircleCollider2D() => Rebuild();

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A radius must be a finite number of 0 or more.");
            Rebuild();
        }
    }

    internal Vector2 WorldCentre { get; private set; }

    /// <summary>The radius scaled by the larger of the pose's scale axes.</summary>
    internal float WorldRadius { get; private set; }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCentre) <= WorldRadius * WorldRadius;

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        Geometry2D.RayCircle(origin, direction, maxDistance, WorldCentre, WorldRadius, out distance, out normal);

    internal override bool OverlapCircle(Vector2 centre, float radius) =>
        Vector2.DistanceSquared(centre, WorldCentre) <= (radius + WorldRadius) * (radius + WorldRadius);

    /// <summary>
    /// The other shape tests itself against this circle, which spares a type check.
    /// </summary>
    internal override bool Overlaps(Collider2D other) => other.OverlapCircle(WorldCentre, WorldRadius);

    private protected override void Rebuild()
    {
        WorldCentre = Pose.Apply(Offset);
        // Radius 0.5 at scale (2, -3) gives 1.5; the absolute values keep mirrored scales
        // positive.
        WorldRadius = _radius * MathF.Max(MathF.Abs(Pose.Scale.X), MathF.Abs(Pose.Scale.Y));
        Min = WorldCentre - new Vector2(WorldRadius);
        Max = WorldCentre + new Vector2(WorldRadius);
    }
}
