/*
 * Builds shapes as functions that give a point's signed distance to an edge, which
 * PixelImage.FillShape turns into pixels. Calling a method here draws nothing: it returns a
 * closure over its arguments, to be asked once per point. Outline, Grow and Union wrap other such
 * functions, so shapes nest freely, and Star is a Polygon with computed corners.
 */
using System.Numerics;

namespace Duskwold.Engine.Assets;

/// <summary>Signed-distance shapes for <see cref="PixelImage.FillShape(Func{Vector2, float}, Color)"/> (negative inside, pixels).</summary>
public static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle of <paramref name="radius"/>.</summary>
    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    public static Func<Vector2, float> RoundedRect(float left, float top, float right, float bottom, float radius)
    {
        var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f);
        // Half the size of the inner rectangle that is left once the radius is taken off each
        // side; the radius should not exceed half the shorter side.
        var half = new Vector2((right - left) / 2f - radius, (bottom - top) / 2f - radius);
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            // The first term measures outside the inner rectangle, the second inside it. For a
            // rectangle from 1 to 63 with radius 16, the point (32, 1) has q = (-15, 16) and gives
            // 16 + 0 - 16 = 0, on the edge; the centre gives -31.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>The outline band of another shape.</summary>
    public static Func<Vector2, float> Outline(Func<Vector2, float> shape, float thickness) => p => MathF.Abs(shape(p)) - thickness / 2f;

    /// <summary>A shape grown (positive) or shrunk (negative) by <paramref name="amount"/> pixels.</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float amount) => p => shape(p) - amount;

    /// <summary>A closed polygon (any winding).</summary>
    public static Func<Vector2, float> Polygon(IReadOnlyList<Vector2> points)
    {
        // Copied so that later changes to the caller's list cannot alter the shape.
        var pts = points.ToArray();
        return p =>
        {
            float distance = float.MaxValue;
            bool inside = false;
            // j trails i and starts at the last point, which closes the polygon.
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                var a = pts[j];
                var b = pts[i];
                var edge = b - a;
                // The nearest place on the edge, from 0 at a to 1 at b. The minimum length avoids
                // dividing by zero when a point is repeated, as in the checkmark.
                float t = Math.Clamp(Vector2.Dot(p - a, edge) / Math.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
                distance = MathF.Min(distance, Vector2.Distance(p, a + edge * t));
                // Counts edges crossed to the right of p; an odd number means inside. The unequal
                // Y tests count a shared corner once and skip level edges, which would divide by
                // zero.
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
            }
            return inside ? -distance : distance;
        };
    }

    /// <summary>A regular star with <paramref name="points"/> tips, pointing up.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees for five tips,
            // alternating outer and inner corners.
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Polygon(corners);
    }

    /// <summary>
    /// The smaller distance wins, so a point inside either shape is inside the union: -2 and 5 give
    /// -2.
    /// </summary>
    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));
}
