using System.Numerics;

namespace Duskwold.Engine.World.Camera;

/// <summary>Plane and frustum maths for a camera looking down at the ground from an angle.</summary>
public static class Frustum
{
    /// <summary>Signed distance of a point from a plane (positive on the side the normal points to).</summary>
    public static float SignedDistance(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    /// <summary>A plane with the given normal (normalised; zero when shorter than 1e-5) through a point.</summary>
    public static Plane PlaneThrough(Vector3 normal, Vector3 point)
    {
        var length = normal.Length();
        var n = length > 1e-5f ? normal / length : Vector3.Zero;
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>Where the ray meets the plane in front of its origin; false when parallel or behind.</summary>
    public static bool TryIntersect(WorldRay ray, Plane plane, out Vector3 point)
    {
        var denominator = Vector3.Dot(plane.Normal, ray.Direction);
        point = default;
        if (MathF.Abs(denominator) < 1e-8f) return false;
        var distance = -SignedDistance(plane, ray.Origin) / denominator;
        if (distance < 0) return false;
        point = ray.GetPoint(distance);
        return true;
    }

    /// <summary>Where the ray meets the horizontal plane y = height; the ray's origin when it never does.</summary>
    public static Vector3 PointInHorizontalPlane(WorldRay ray, float height) =>
        TryIntersect(ray, new Plane(Vector3.UnitY, -height), out var point) ? point : ray.Origin;

    /// <summary>
    /// The six planes of a view volume, normals pointing inward, in the order left, right, bottom, top, near, far.
    /// </summary>
    public static void GetPlanes(in ViewVolume view, Span<Plane> planes)
    {
        if (planes.Length < 6) throw new ArgumentException("Six planes are needed.", nameof(planes));
        Span<Vector3> near = stackalloc Vector3[4];
        Span<Vector3> far = stackalloc Vector3[4];
        view.Corners(view.NearClip, near);
        view.Corners(view.FarClip, far);
        // Corners run bottom-left, bottom-right, top-right, top-left.
        var centre = (near[0] + near[2] + far[0] + far[2]) * 0.25f;
        planes[0] = Inward(near[0], far[0], far[3], centre);
        planes[1] = Inward(near[1], far[2], far[1], centre);
        planes[2] = Inward(near[0], far[1], far[0], centre);
        planes[3] = Inward(near[3], far[3], far[2], centre);
        planes[4] = Inward(near[0], near[1], near[2], centre);
        planes[5] = Inward(far[0], far[2], far[1], centre);
    }

    private static Plane Inward(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var plane = PlaneThrough(Vector3.Cross(b - a, c - a), a);
        return SignedDistance(plane, inside) >= 0 ? plane : new Plane(-plane.Normal, -plane.D);
    }
}
