/*
 * Checks that SmoothDamp closes in on a fixed target over two seconds of 60 Hz steps and stands
 * still when no time passes.
 */
using System.Numerics;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.Tests.World.Camera;

public class SmoothingTests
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
            // The velocity from one step feeds the next, so it must live outside the loop.
            position = Smoothing.SmoothDamp(position, target, ref velocity, 0.3f, 1f / 60);
            var distance = Vector3.Distance(position, target);
            // The first pass compares with float.MaxValue and so always holds.
            Assert.True(distance <= previousDistance + 1e-5f);
            Assert.True(position.X <= target.X + 1e-4f);
            previousDistance = distance;
            if (frame == 18) Assert.InRange(distance, 1f, 6f); // about a third of the way after 0.3 s
        }
        Assert.True(Vector3.Distance(position, target) < 0.01f);
        var velocityAfter = velocity;
        Assert.True(velocityAfter.Length() < 0.5f);
    }

    /// <summary>
    /// Start and target differ, so only the zero step can explain an unchanged position.
    /// </summary>
    [Fact]
    public void Smooth_damp_with_zero_time_step_stays_put()
    {
        var velocity = Vector3.Zero;
        Assert.Equal(Vector3.One, Smoothing.SmoothDamp(Vector3.One, Vector3.Zero, ref velocity, 0.3f, 0f));
    }
}
