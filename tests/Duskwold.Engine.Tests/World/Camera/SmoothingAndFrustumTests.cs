/*
 * Checks the camera maths: damped movement towards a target, the planes that bound a view, and the
 * conversion between screen points and world points. The functions are called directly with fixed
 * numbers, without an engine. SmoothDamp keeps its state in a velocity passed by reference, so a
 * caller has to hand the same variable to each step.
 */
using System.Numerics;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.Tests.World.Camera;

public class SmoothingAndFrustumTests
{
    [Fact]
    public void Smooth_damp_converges_without_overshoot_and_carries_velocity()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        var target = new Vector3(10, -5, 0);
        var previousDistance = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            position = Smoothing.SmoothDamp(position, target, ref velocity, 0.3f, 1f / 60);
            var distance = Vector3.Distance(position, target);
            // The distance may never grow; the small allowance is for rounding only.
            Assert.True(distance <= previousDistance + 1e-5f);
            Assert.True(position.X <= target.X + 1e-4f);
            previousDistance = distance;
            // The start is about 11.18 away, and frame 18 is the 19th step, 19 / 60 = 0.317 s.
            if (frame == 18) Assert.InRange(distance, 1f, 6f); // about a third of the way after 0.3 s
        }
        Assert.True(Vector3.Distance(position, target) < 0.01f);
        var velocityAfter = velocity;
        Assert.True(velocityAfter.Length() < 0.5f);

        // The scalar form, one step from rest: it must set off towards 10 without jumping there.
        var scalarVelocity = 0f;
        var scalar = Smoothing.SmoothDamp(0f, 10f, ref scalarVelocity, 0.3f, 1f / 60);
        Assert.InRange(scalar, 0.01f, 1f);
        Assert.True(scalarVelocity > 0);
    }

    /// <summary>
    /// A step of 0 s must return the start exactly, however far the target is.
    /// </summary>
    [Fact]
    public void Smooth_damp_with_zero_time_step_stays_put()
    {
        var velocity = Vector3.Zero;
        Assert.Equal(Vector3.One, Smoothing.SmoothDamp(Vector3.One, Vector3.Zero, ref velocity, 0.3f, 0f));
    }

    /// <summary>
    /// A point inside has a positive distance to all six planes. The checks also fix their order: 0
    /// is left, 1 is right and 4 is the near side.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frustum_planes_point_inward_for_perspective_and_orthographic_views(bool orthographic)
    {
        var lookDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        var view = new ViewVolume(new Vector3(0, 5, -5), lookDown, orthographic, 60, 3, 0.3f, 100, 800, 600);
        Span<Plane> planes = stackalloc Plane[6];
        Frustum.GetPlanes(view, planes);
        var inside = view.Position + view.Forward * 10;
        foreach (var plane in planes) Assert.True(Frustum.SignedDistance(plane, inside) > 0);
        var behind = view.Position - view.Forward * 10;
        Assert.True(Frustum.SignedDistance(planes[4], behind) < 0);
        // 1000 units to the left is outside the left plane but still on the inner side of the
        // right one.
        var farLeft = inside - view.Right * 1000;
        Assert.True(Frustum.SignedDistance(planes[0], farLeft) < 0);
        Assert.True(Frustum.SignedDistance(planes[1], farLeft) > 0);
    }

    /// <summary>
    /// From 5 up and 5 back, a 45 degree pitch looks straight at the origin. Projecting that point
    /// again must give the centre of the 800x600 screen.
    /// </summary>
    [Fact]
    public void Screen_centre_ray_meets_the_ground_where_the_camera_looks()
    {
        var lookDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        var view = new ViewVolume(new Vector3(0, 5, -5), lookDown, false, 60, 3, 0.3f, 100, 800, 600);
        var ray = view.ScreenPointToRay(new Vector2(400, 300));
        var ground = Frustum.PointInHorizontalPlane(ray, 0);
        Assert.Equal(0, ground.X, 4);
        Assert.Equal(0, ground.Y, 4);
        Assert.Equal(0, ground.Z, 4);
        var screen = view.WorldToScreenPoint(ground);
        Assert.Equal(400, screen.X, 2);
        Assert.Equal(300, screen.Y, 2);
        // An upward ray never meets a plane below its start; the result is then zero, not (0, -1,
        // 0).
        var up = new WorldRay(Vector3.Zero, Vector3.UnitY);
        Assert.Equal(Vector3.Zero, Frustum.PointInHorizontalPlane(up, -1));
    }
}
