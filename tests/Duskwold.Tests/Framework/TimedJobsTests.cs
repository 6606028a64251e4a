/*
 * Checks timed jobs from creation through ticks, saves and world views. NewSystem wires a real
 * TimedJobsSystem to the default factories, and a Listener turns the job's callbacks into a list
 * of strings, so a test compares the exact order of events. Time moves only when a test calls
 * Tick, on the system or directly on the job, so no test waits for a real clock.
 */
using System.Numerics;
using Duskwold.Framework.Time.TimedJobs;

namespace Duskwold.Tests.Framework;

public sealed class TimedJobsTests
{
    private sealed class Listener : ITimedJobEventsListener
    {
        public readonly List<string> Events = new();

        public void OnJobStarted(TimedJobController job) => Events.Add("start");

        /// <summary>
        /// One decimal in the invariant culture keeps the text the same on a machine whose culture
        /// writes a decimal comma.
        /// </summary>
        public void OnJobProgress(TimedJobController job) => Events.Add("progress " + job.Progress.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));

        public void OnJobFinished(TimedJobController job) => Events.Add("finish");
    }

    private sealed class Twice : ITimedJobSpeedFactorService
    {
        public float GetSpeedFactor() => 2f;
    }

    private static TimedJobsSystem NewSystem() => new(new TimedJobModelDefaultFactory(), new TimedJobControllerDefaultFactory());

    [Fact]
    public void A_job_at_double_speed_finishes_after_half_its_duration_without_a_last_progress()
    {
        var system = NewSystem();
        var listener = new Listener();
        var job = system.CreateWithSpeedFactor(10, [], new Twice(), listener);
        job.Start();
        // Each tick of 1 counts double, so progress climbs by 2/10. The fifth tick reaches 10 of
        // 10 and raises the finish in place of a "progress 1.0".
        for (var i = 0; i < 5; i++)
        {
            system.Tick(1);
        }

        Assert.Equal(["start", "progress 0.2", "progress 0.4", "progress 0.6", "progress 0.8", "finish"], listener.Events);
        Assert.Empty(system.CurrentJobs);
        Assert.True(job.IsFinished);
    }

    [Fact]
    public void Ids_increase_and_the_next_id_is_not_reserved()
    {
        var system = NewSystem();
        var listener = new Listener();
        Assert.Equal(1, system.Create(1, [], listener).model.id);
        Assert.Equal(2, system.Create(1, [], listener).model.id);
        // Asking for an id only looks ahead: 3 is returned here, and the job created next still
        // receives 3.
        Assert.Equal(3, system.GenerateUniqueId());
        Assert.Equal(3, system.Create(1, [], listener).model.id);
        Assert.Equal(2, system.Find(j => j.model.id > 1).Count);
    }

    /// <summary>Hands out default views made under one scene root and takes them back.</summary>
    private sealed class DefaultViews(Duskwold.Engine.Scenes.SceneObject root) : ITimedJobViewsPool
    {
        public readonly List<ITimedJobView> Free = new();

        public ITimedJobView Spawn() => new Duskwold.Engine.Scenes.SceneObject("JobView", root).AddComponent<TimedJobDefaultView>();

        public void Despawn(ITimedJobView view) => Free.Add(view);
    }

    [Fact]
    public void A_job_in_the_world_stands_where_its_default_view_is_placed_until_it_leaves()
    {
        DefaultViews? pool = null;
        // The fixture's callback fills the pool while the scene is being set up, so it has to run
        // before the controller factory below is given the pool.
        using var engine = new EngineFixture(scene => pool = new DefaultViews(scene.CreateRoot("Jobs")));
        var job = new TimedJobsSystem(new TimedJobModelDefaultFactory(), new TimedJobControllerDefaultFactory(pool)).Create(10, [], new Listener());
        job.Start();
        var view = Assert.IsType<TimedJobDefaultView>(job.SpawnInWorld());
        view.Position = new Vector3(4, 2, 0);
        job.Tick(5);
        Assert.Equal(new Vector3(4, 2, 0), view.SceneObject.Transform.Position);
        Assert.Same(view, job.view);
        job.DespawnFromWorld();
        Assert.Null(job.view);
        Assert.Equal([view], pool!.Free);
    }

    [Theory]
    [InlineData(4f, true, "start,progress 0.4")]
    [InlineData(10f, false, "finish")]
    public void Loading_a_save_resumes_or_only_reports_the_end(float elapsed, bool working, string events)
    {
        var listener = new Listener();
        var job = NewSystem().Create(10, [], listener);
        // The saved duration of 99 must lose to the 10 the job was created with: 4/10 gives
        // "progress 0.4", where 4/99 would print 0.0. A save already at 10 raises only the finish,
        // and the job is then neither working nor finished.
        job.Load(new TimedJobSaveModel { duration = 99, timeElapsed = elapsed, speedFactor = 1 });
        Assert.Equal((working, false), (job.IsWorking, job.IsFinished));
        Assert.Equal(events.Split(','), listener.Events);
        Assert.Equal(10, job.Save().duration);
    }
}
