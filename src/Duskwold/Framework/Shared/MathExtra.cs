/*
 * Computes angles, arcs, intersections, polygon tests, draw order and rating points from its
 * arguments alone, keeping no state. The overloads of Angle2D and GetPointInPlane reduce their
 * input to one core form, and Parabola is SemiParabola with a scaled height. Cases without a
 * usable answer return a fixed value, such as a zero vector or 0, rather than throwing.
 */
using System.Numerics;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Framework.Shared;

/// <summary>Geometry and small numeric formulas of the 2-D and 3-D game views; angles in degrees.</summary>
public static class MathExtra
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>The world gravity the ballistic path assumes when the caller gives none.</summary>
    public const float DefaultGravityY = -9.81f;

    public static float Angle2D(Vector3 from, Vector3 to, WorldCamera? camera = null) => Angle2D(to - from, camera);

    /// <summary>The angle between the direction and the camera's right axis, negative below it.</summary>
    public static float Angle2D(Vector3 direction, WorldCamera? camera = null)
    {
        // Without a camera the world X axis serves as right.
        var right = camera?.Right ?? Vector3.UnitX;
        var angle = UnsignedAngle(direction, right);
        return direction.Y < 0 ? -angle : angle;
    }

    /// <summary>A full arc: it peaks at <paramref name="height"/> half-way.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float time) => SemiParabola(start, end, 4 * height, time);

    /// <summary>
    /// The added height h·t·(1 − t) peaks at a quarter of height when time is 0.5, which is why
    /// Parabola passes four times its own. It is zero at times 0 and 1, so the path meets both
    /// ends.
    /// </summary>
    public static Vector3 SemiParabola(Vector3 start, Vector3 end, float height, float time)
    {
        var point = start + (end - start) * time;
        point.Y += height * time - height * time * time;
        return point;
    }

    /// <summary>
    /// Launch pitch in degrees for a given speed, working from the horizontal distance x and the
    /// height difference y.
    /// </summary>
    public static float BallisticPath(Vector3 start, Vector3 end, float speed, float gravityY = DefaultGravityY)
    {
        var x = MathF.Sqrt((end.X - start.X) * (end.X - start.X) + (end.Z - start.Z) * (end.Z - start.Z));
        var y = end.Y - start.Y;
        var speed2 = speed * speed;
        var root = speed2 * speed2 - gravityY * (speed2 * 2 * y + x * x * gravityY);
        // A negative root leaves no real angle; the 0 returned here is told apart from a real
        // result only by the log line.
        if (root < 0)
        {
            FrameworkLog.Info("No Solution");
            return 0;
        }

        // Adding the root picks the steeper of the two arcs, and negative gravity makes the angle
        // negative. On level ground with speed 10, distance 5 and gravity -10, the root is 7500
        // and the result about -75.
        return MathF.Atan((speed2 + MathF.Sqrt(root)) / (x * gravityY)) * Rad2Deg;
    }

    /// <summary>
    /// Nearest point to vPoint on the segment from vA to vB, not on the endless line: projections
    /// beyond an end return that end.
    /// </summary>
    public static Vector3 PuntoCercanoEnLinea(Vector3 vA, Vector3 vB, Vector3 vPoint)
    {
        var segment = vB - vA;
        // A segment too short to normalise gets a zero direction, so d is 0 and vA is returned.
        var u = segment.Length() > 1e-5f ? Vector3.Normalize(segment) : Vector3.Zero;
        var d = Vector3.Dot(vPoint - vA, u);
        if (d <= 0)
        {
            return vA;
        }

        return d >= (vA - vB).Length() ? vB : vA + u * d;
    }

    /// <summary>
    /// Lower positions get higher orders, in steps of 0.01 units: 1.25 gives 9875.
    /// </summary>
    public static int getSortingOrder(float positionY) => 10000 - (int)(positionY * 100);

    /// <summary>
    /// Picks whichever of nuevo, nuevo − 360 and nuevo + 360 lies closest to actual, so a turn
    /// takes the short way: from 350 to 10 gives 370. It looks one full turn each way, no further.
    /// </summary>
    public static float AnguloMasCercano(float actual, float nuevo)
    {
        var lower = nuevo - 360;
        var upper = nuevo + 360;
        if (MathF.Abs(lower - actual) < MathF.Abs(nuevo - actual))
        {
            return lower;
        }

        return MathF.Abs(upper - actual) < MathF.Abs(nuevo - actual) ? upper : nuevo;
    }

    /// <summary>Points of a match between two ratings; the pair always sums to 20.</summary>
    public static (int Local, int Opponent) EloCalculator(int localPlayerElo, int opponentElo)
    {
        // The local player's expected score, between 0 and 1; equal ratings give 0.5 and so 10
        // points each.
        var expected = 1f / (1f + MathF.Pow(10f, (opponentElo - localPlayerElo) / 400f));
        var first = (int)MathF.Floor((1 - expected) * 20);
        var second = (int)MathF.Floor(expected * 20);
        // Flooring both shares can lose a point, which goes to the smaller share. Ratings 1600 and
        // 1400 give 4 and 15, then 5 and 15.
        if (first + second <= 19)
        {
            if (opponentElo < localPlayerElo)
            {
                first++;
            }
            else
            {
                second++;
            }
        }

        return (first, second);
    }

    /// <summary>Where the ray reaches the plane's height; the plane is treated as horizontal.</summary>
    public static Vector3 GetPointInPlane(WorldRay ray, Plane plane)
    {
        var height = plane.Normal.Y * plane.D;
        // The multiple of Direction that, subtracted from the origin, brings Y to height; the ray
        // must not run level, since Direction.Y is the divisor.
        var t = (ray.Origin.Y - height) / ray.Direction.Y;
        return ray.Origin - ray.Direction * t;
    }

    public static Vector3 GetPointInPlane(WorldCamera camera, Vector2 point, Plane plane) => GetPointInPlane(camera.ScreenPointToRay(point), plane);

    public static Vector2 GetCentroid(IReadOnlyList<Vector2> poly)
    {
        var area = 0f;
        var sum = Vector2.Zero;
        for (var i = 0; i < poly.Count; i++)
        {
            // Pairs each vertex with the one before it; the first pairs with the last, which
            // closes the polygon.
            var j = i == 0 ? poly.Count - 1 : i - 1;
            var c = poly[i].X * poly[j].Y - poly[j].X * poly[i].Y;
            area += c;
            sum += (poly[i] + poly[j]) * c;
        }

        // area holds twice the polygon's signed area, hence a divisor of 3 instead of the usual 6.
        // The threshold also keeps empty or flat polygons from dividing by zero.
        return area < 1e-7f ? Vector2.Zero : sum / (3 * area);
    }

    /// <summary>
    /// Even-odd test: counts the edges crossed by a ray from p toward +X, and an odd count means
    /// inside.
    /// </summary>
    public static bool PolyContainsPoint(IReadOnlyList<Vector2> polyPoints, Vector2 p)
    {
        var inside = false;
        for (var i = 0; i < polyPoints.Count; i++)
        {
            var j = i == 0 ? polyPoints.Count - 1 : i - 1;
            var a = polyPoints[i];
            var b = polyPoints[j];
            // Including only one end of the Y range counts a shared vertex once, and skips level
            // edges, whose b.Y − a.Y would be a zero divisor below.
            var crosses = (p.Y >= a.Y && p.Y < b.Y) || (p.Y < a.Y && p.Y >= b.Y);
            if (crosses && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>
    /// Treats both lines as endless in both directions; false comes with a zero point, so check the
    /// result before using it.
    /// </summary>
    public static bool LineToLineIntersection(Vector3 pointA, Vector3 directionA, Vector3 pointB, Vector3 directionB, out Vector3 intersectionPoint)
    {
        var w = pointB - pointA;
        var n = Vector3.Cross(directionA, directionB);
        // The first test requires the lines to share a plane, the second that they are not
        // parallel. Neither direction is normalised, so their lengths affect both thresholds.
        if (MathF.Abs(Vector3.Dot(w, n)) < 1e-4f && n.LengthSquared() > 1e-4f)
        {
            // Steps along directionA to the crossing: from the origin along X, against a line
            // through (2, -1, 0) along Y, s is 2 and the point (2, 0, 0).
            var s = Vector3.Dot(Vector3.Cross(w, directionB), n) / n.LengthSquared();
            intersectionPoint = pointA + directionA * s;
            return true;
        }

        intersectionPoint = Vector3.Zero;
        return false;
    }

    /// <summary>Integers from the middle outward; the middle comes twice and the walk stops once the left side passes start.</summary>
    public static IEnumerable<int> NumbersFromCenterToEdge(int start, int end)
    {
        // From 1 to 5 the order is 3, 3, 2, 4, 1, 5; a start above end yields nothing.
        var middle = (start + end) / 2;
        var left = middle;
        var right = middle;
        while (left >= start)
        {
            yield return left;
            left--;
            if (right <= end)
            {
                yield return right;
                right++;
            }
        }
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        var denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A zero-length vector gives 0, and the clamp keeps rounding from pushing the cosine past
        // 1, where Acos returns NaN.
        return denominator < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f)) * Rad2Deg;
    }
}
