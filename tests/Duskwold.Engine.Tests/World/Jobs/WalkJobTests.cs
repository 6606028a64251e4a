/*
 * Runs a job that moves registered transforms along timed straight or curved segments, and checks
 * the positions and rotations it writes. Crowd builds a job and its walkers with a mix of unused,
 * curved, straight and zero-duration slots, chosen by index. The tests then call Run with absolute
 * times and read the transforms back. One test compares the parallel run with the sequential one,
 * another checks the shapes by hand, and the last fills the job to its capacity.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Jobs;

namespace Duskwold.Engine.Tests.World.Jobs;

public class WalkJobTests
{
    private static (WalkJob Job, SceneObject[] Walkers) Crowd(int count, bool sequential)
    {
        var job = new WalkJob { Sequential = sequential };
        var walkers = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            walkers[i] = new SceneObject("walker" + i);
            // A spot away from the segment, so that a slot the job skips can be told from one it
            // placed.
            walkers[i].Transform.Position = new Vector3(-i, -i, 0);
            // Register hands out slots in order, and the slot is the index into Segments, so this
            // must hold before Segments[i] is written.
            Assert.Equal(i, job.Register(walkers[i].Transform));
            if (i % 5 == 4) continue; // every fifth slot stays unused: the job leaves it alone
            var start = new Vector3(i, 0, 0);
            var end = new Vector3(i, 10, 0);
            job.Segments[i] = new WalkSegment
            {
                inUse = 1,
                isCurve = i % 3 == 0 ? 1 : 0,
                StartTime = i * 0.001,
                Start = start,
                End = end,
                curvePivotPoint = new Vector3(i + 5, 5, 0),
                Displacement = end - start,
                Direction = Vector3.UnitY,
                MaxTimeToReachEnd = i % 7 == 0 ? 0 : 2.0,
                EndTime = i * 0.001 + 2.0,
            };
        }
        return (job, walkers);
    }

    [Fact]
    public void Parallel_step_equals_the_sequential_step_for_a_full_crowd()
    {
        var (parallel, a) = Crowd(WalkJob.Capacity, sequential: false);
        var (sequential, b) = Crowd(WalkJob.Capacity, sequential: true);
        // Starts are staggered by 1 ms and legs last 2 s, so these times catch walkers waiting,
        // under way and finished: at 0.5 slot 1000 has yet to start, and at 3.5 slot 1 has
        // arrived.
        foreach (var time in new[] { 0.5, 1.2, 2.0, 3.5 })
        {
            parallel.Run(time);
            sequential.Run(time);
            for (var i = 0; i < a.Length; i++)
            {
                Assert.Equal(b[i].Transform.Position, a[i].Transform.Position);
                Assert.Equal(b[i].Transform.Rotation, a[i].Transform.Rotation);
            }
        }
        Assert.Equal(new Vector3(-4, -4, 0), a[4].Transform.Position);
        Assert.Equal(new Vector3(7, 0, 0), a[7].Transform.Position); // zero duration stays at its start
        Assert.Equal(new Vector3(1, 10, 0), a[1].Transform.Position);
    }

    [Fact]
    public void Straight_and_curved_legs_follow_their_shape()
    {
        var (job, walkers) = Crowd(4, sequential: true);
        // Walker 1 starts at 0.001, so it is 1 s into its 2 s leg: halfway from y 0 to 10.
        job.Run(1.001);
        Assert.Equal(new Vector3(1, 5, 0), walkers[1].Transform.Position);
        job.Run(1.003);
        // Curve from (3,0) through pivot (8,5) to (3,10) at t = 0.5: 0.25·start + 0.5·pivot + 0.25·end.
        var curved = walkers[3].Transform.Position;
        Assert.Equal(5.5f, curved.X, 4);
        Assert.Equal(5f, curved.Y, 4);
        Assert.NotEqual(Quaternion.Identity, walkers[3].Transform.Rotation);
        Assert.Equal(new Vector3(0, 0, 0), walkers[0].Transform.Position); // zero duration: at its start
        Assert.Equal(Quaternion.Identity, walkers[1].Transform.Rotation);
    }

    [Fact]
    public void A_walker_over_capacity_is_refused_with_a_log_line()
    {
        var log = new Log();
        var lines = new List<string>();
        log.MessageLogged += e => lines.Add(e.Message);
        var job = new WalkJob(log);
        // Fills the last slot, so the next Register must return -1 and log the object's name with
        // the limit.
        for (var i = 0; i < WalkJob.Capacity; i++) job.Register(new SceneObject().Transform);
        Assert.False(job.CanRegister);
        var late = new SceneObject("late");
        Assert.Equal(-1, job.Register(late.Transform));
        Assert.Contains(lines, l => l.Contains("late") && l.Contains("2500"));
        job.Run(1);
        Assert.Equal(Vector3.Zero, late.Transform.Position);
    }
}
