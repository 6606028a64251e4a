using System.Numerics;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>
/// The colliders of a scene and the queries on them: ray casts (first hit, all hits), overlaps, and trigger enter and
/// exit at each <see cref="Step"/>. A ray with a zero direction finds the colliders under its origin, which is how a
/// front-facing camera ray picks what lies under a screen point.
/// </summary>
public sealed class Physics2DWorld : IObstacleProbe
{
    private readonly List<Collider2D> _colliders = [];
    private readonly List<RaycastHit2D> _scratchHits = [];
    private HashSet<(Collider2D Trigger, Collider2D Other)> _touching = [];
    private HashSet<(Collider2D Trigger, Collider2D Other)> _nextTouching = [];
    private readonly List<(Collider2D Trigger, Collider2D Other)> _exits = [];
    private readonly List<(Collider2D Trigger, Collider2D Other)> _enters = [];

    /// <summary>Whether queries report trigger colliders too (they do by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    public void Add(Collider2D collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (_colliders.Contains(collider)) return;
        collider.SyncPose();
        _colliders.Add(collider);
    }

    /// <summary>Brings every collider's world shape in line with its transform.</summary>
    public void SyncTransforms()
    {
        foreach (var collider in _colliders) collider.SyncPose();
    }

    /// <summary>Removes a collider; triggers it was touching report its exit at the next step.</summary>
    public void Remove(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>The first collider along the ray (unlimited length by default), or null.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
    {
        RaycastHit2D? best = null;
        if (!TryPrepareRay(origin, ref direction, distance, out var end)) return null;
        foreach (var collider in _colliders)
            if (TryHit(collider, origin, direction, distance, end, layerMask, out var hit) && (best is null || hit.Distance < best.Value.Distance))
                best = hit;
        return best;
    }

    /// <summary>Every collider along the ray, nearest first, written into results (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
    {
        results.Clear();
        if (!TryPrepareRay(origin, ref direction, distance, out var end)) return 0;
        foreach (var collider in _colliders)
            if (TryHit(collider, origin, direction, distance, end, layerMask, out var hit)) results.Add(hit);
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
    {
        RaycastAll(origin, direction, _scratchHits, distance, layerMask);
        return [.. _scratchHits];
    }

    /// <summary>Grid scans: solid (non-trigger) colliders on the mask block a node.</summary>
    public bool IsObstructed(Vector2 point, float radius, int layerMask)
    {
        var min = point - new Vector2(radius);
        var max = point + new Vector2(radius);
        foreach (var collider in _colliders)
            if (collider.IsLive && !collider.IsTrigger && Layers.Contains(layerMask, collider.Layer) && collider.AabbOverlaps(min, max) && collider.OverlapCircle(point, radius))
                return true;
        return false;
    }

    /// <summary>Syncs the transforms, finds which triggers touch which colliders and raises enter and exit on both sides.</summary>
    public void Step()
    {
        SyncTransforms();
        _nextTouching.Clear();
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsLive || !trigger.IsTrigger) continue;
            foreach (var other in _colliders)
            {
                if (ReferenceEquals(other, trigger) || !other.IsLive || (other.IsTrigger && _nextTouching.Contains((other, trigger)))) continue;
                if (trigger.AabbOverlaps(other.Min, other.Max) && trigger.Overlaps(other)) _nextTouching.Add((trigger, other));
            }
        }
        _exits.Clear();
        foreach (var pair in _touching)
            if (!_nextTouching.Contains(pair)) _exits.Add(pair);
        _enters.Clear();
        foreach (var pair in _nextTouching)
            if (!_touching.Contains(pair)) _enters.Add(pair);
        (_touching, _nextTouching) = (_nextTouching, _touching);
        foreach (var (trigger, other) in _exits)
        {
            trigger.NotifyTrigger(other, entered: false);
            other.NotifyTrigger(trigger, entered: false);
        }
        foreach (var (trigger, other) in _enters)
        {
            trigger.NotifyTrigger(other, entered: true);
            other.NotifyTrigger(trigger, entered: true);
        }
    }

    /// <summary>Normalises the direction (a zero one stays zero); false for a negative or NaN length.</summary>
    private static bool TryPrepareRay(Vector2 origin, ref Vector2 direction, float distance, out Vector2 end)
    {
        end = origin;
        if (float.IsNaN(distance) || distance < 0) return false;
        var length = direction.Length();
        direction = length < 1e-12f ? Vector2.Zero : direction / length;
        if (direction != Vector2.Zero && !float.IsPositiveInfinity(distance)) end = origin + direction * distance;
        return true;
    }

    private bool TryHit(Collider2D collider, Vector2 origin, Vector2 unit, float distance, Vector2 end, int layerMask, out RaycastHit2D hit)
    {
        hit = default;
        if (!Queryable(collider, layerMask)) return false;
        if (unit == Vector2.Zero)
        {
            if (!collider.AabbOverlaps(origin, origin) || !collider.OverlapPoint(origin)) return false;
            hit = new RaycastHit2D(collider, origin, Vector2.Zero, 0);
            return true;
        }
        if (!RayMayHit(collider, origin, unit, distance, end) || !collider.Raycast(origin, unit, distance, out var hitDistance, out var normal)) return false;
        hit = new RaycastHit2D(collider, origin + unit * hitDistance, normal, hitDistance);
        return true;
    }

    /// <summary>Slab test of the ray against the collider's box.</summary>
    private static bool RayMayHit(Collider2D collider, Vector2 origin, Vector2 unit, float distance, Vector2 end)
    {
        if (!float.IsPositiveInfinity(distance) && !collider.AabbOverlaps(Vector2.Min(origin, end), Vector2.Max(origin, end))) return false;
        var near = 0f;
        var far = distance;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? unit.X : unit.Y;
            var min = axis == 0 ? collider.Min.X : collider.Min.Y;
            var max = axis == 0 ? collider.Max.X : collider.Max.Y;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }

    private bool Queryable(Collider2D collider, int layerMask) =>
        collider.IsLive && Layers.Contains(layerMask, collider.Layer) && (QueriesHitTriggers || !collider.IsTrigger);
}
