/*
 * Stateless ray, containment and overlap tests. A polygon is a span of corners whose last joins
 * the first, which the loops get by starting the trailing index at the end. Overlap tests check
 * containment before edges, because a shape wholly inside another crosses none of them.
 */
using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>Exact tests on circles and simple polygons (convex or not) in world space.</summary>
internal static class Geometry2D
{
    /// <summary>
    /// Positive when b lies counter-clockwise of a, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Even-odd rule; points on an edge count as inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            // Settled before the crossing count, which is unreliable on an edge; the limit is
            // squared, so the tolerance is 1e-6.
            if (DistanceToSegmentSquared(point, a, b) < 1e-12f) return true;
            // Comparing both ends the same way counts a shared corner consistently and skips
            // horizontal edges, so the division never meets a zero height.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static float DistanceToSegmentSquared(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment; a zero-length one falls back to a.
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, a + ab * t);
    }

    /// <summary>The nearest crossing of a ray (unit direction) with the polygon's edges within maxDistance.</summary>
    public static bool RayPolygon(Vector2 origin, Vector2 direction, float maxDistance, ReadOnlySpan<Vector2> polygon, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[j], b = polygon[i];
            var edge = b - a;
            var denominator = Cross(direction, edge);
            // Parallel and zero-length edges give no single crossing and would divide by almost
            // zero.
            if (MathF.Abs(denominator) < 1e-12f) continue;
            var toA = a - origin;
            // Solves origin + t * direction = a + u * edge. From (0, 0) along (1, 0), the edge (2,
            // -1) to (2, 1) gives t = 2 and u = 0.5.
            var t = Cross(toA, edge) / denominator;
            var u = Cross(toA, direction) / denominator;
            if (t < 0 || t > maxDistance || u < 0 || u > 1 || t >= distance) continue;
            distance = t;
            var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            // Corners may wind either way, so the normal is turned against the ray.
            normal = Vector2.Dot(n, direction) > 0 ? -n : n;
        }
        return distance <= maxDistance;
    }

    public static bool RayCircle(Vector2 origin, Vector2 direction, float maxDistance, Vector2 centre, float radius, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var toOrigin = origin - centre;
        var b = Vector2.Dot(toOrigin, direction);
        var c = toOrigin.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        // The smaller root is the entry point: from (0, 0) along (1, 0), a circle at (5, 0) of
        // radius 1 gives b = -5, c = 24 and t = 4. This needs a unit direction.
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0 || t > maxDistance) return false;
        distance = t;
        normal = Vector2.Normalize(origin + direction * t - centre);
        return true;
    }

    public static bool CirclePolygon(Vector2 centre, float radius, ReadOnlySpan<Vector2> polygon)
    {
        if (PolygonContains(polygon, centre)) return true;
        var radiusSquared = radius * radius;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (DistanceToSegmentSquared(centre, polygon[j], polygon[i]) <= radiusSquared) return true;
        return false;
    }

    public static bool PolygonPolygon(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        // One corner of each is enough to find a polygon wholly inside the other; both spans must
        // be non-empty.
        if (PolygonContains(first, second[0]) || PolygonContains(second, first[0])) return true;
        for (int i = 0, j = first.Length - 1; i < first.Length; j = i++)
        for (int k = 0, l = second.Length - 1; k < second.Length; l = k++)
            if (SegmentsIntersect(first[j], first[i], second[l], second[k])) return true;
        return false;
    }

    private static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(d - c, a - c);
        var d2 = Cross(d - c, b - c);
        var d3 = Cross(b - a, c - a);
        var d4 = Cross(b - a, d - a);
        // Each segment's ends must lie strictly on opposite sides of the other's line, so merely
        // touching or collinear segments do not count.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
