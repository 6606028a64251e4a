/*
 * Drives a build job by hand: a test creates it with a speed table, a duration, a listener and an
 * optional bonus, starts or loads it, and passes time through Tick. Results are read from the
 * job's properties and from the calls the listener noted. Starting and loading are separate ways
 * in with separate notices, and once the job has finished, later ticks and finish calls are
 * ignored.
 */
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The timer of a timed step: its pace, its end and its save record.</summary>
public sealed class BuildJobTests
{
    /// <summary>
    /// Notes calls as text in one list, so tests can check their order and number. The progress
    /// value of an update is dropped; progress is read from the job itself.
    /// </summary>
    private sealed class Listener : IBuildJobListener
    {
        public List<string> Calls { get; } = [];

        public void OnBuildJobStarted() => Calls.Add("started");

        public void OnBuildJobRestored() => Calls.Add("restored");

        public void OnBuildJobUpdated(float progress) => Calls.Add("updated");

        public void OnBuildJobSpeedChanged(int speedLevel) => Calls.Add("speed " + speedLevel);

        public void OnBuildJobFinished(bool hasBeenAccelerated) => Calls.Add("finished " + hasBeenAccelerated);
    }

    /// <summary>
    /// The bonus divides the duration: 60 at 1.5 becomes 40.
    /// </summary>
    private sealed class FixedSpeed(float value) : IBuildJobBonusProvider
    {
        public float Bonus { get; } = value;
    }

    [Fact]
    public void A_bonus_shortens_the_job_and_it_finishes_once()
    {
        var listener = new Listener();
        var job = new BuildJobController([1f], 60, listener, new FixedSpeed(1.5f));
        job.StartJob();

        Assert.Equal(40f, job.Duration);
        // Twenty of 40 gives half the progress. The next forty ticks run 20 past the end, which
        // would show a second finish if there were one.
        for (var i = 0; i < 20; i++)
            job.Tick(1);
        Assert.Equal(0.5f, job.Progress, 4);
        Assert.Equal(20f, job.RemainingDuration, 3);
        for (var i = 0; i < 40; i++)
            job.Tick(1);

        Assert.Equal(1, listener.Calls.Count(c => c == "finished False"));
        Assert.False(job.IsWorking);
    }

    [Fact]
    public void A_tick_longer_than_the_job_finishes_it_once_and_a_finished_job_stays_silent()
    {
        var listener = new Listener();
        var job = new BuildJobController([1f], 60, listener, null);
        job.StartJob();

        // 75 exceeds the 60 of the job, so one tick ends it without an update. The second tick and
        // the forced finish must then add nothing to the list.
        job.Tick(75);
        job.Tick(75);
        job.FinishJob(true);

        Assert.Equal(["started", "finished False"], listener.Calls);
    }

    [Fact]
    public void The_speed_level_of_a_one_entry_table_stays_zero_and_still_notifies()
    {
        var listener = new Listener();
        var job = new BuildJobController([1f], 60, listener, null);
        job.StartJob();

        job.SpeedUp();

        Assert.Equal(0, job.SpeedLevel);
        Assert.Contains("speed 0", listener.Calls);
    }

    [Fact]
    public void Speeding_up_and_down_walks_the_speed_table_within_its_ends()
    {
        var listener = new Listener();
        var job = new BuildJobController([1f, 2f, 4f], 60, listener, null);
        job.StartJob();

        // The third step in each direction hits the end of the table: the level stays, but the
        // listener is told again, hence the doubled "speed 2" and "speed 0".
        job.SpeedUp();
        job.SpeedUp();
        job.SpeedUp();
        Assert.Equal(4f, job.SpeedFactor);
        job.SpeedDown();
        job.SpeedDown();
        job.SpeedDown();

        Assert.Equal(0, job.SpeedLevel);
        Assert.Equal(["started", "speed 1", "speed 2", "speed 2", "speed 1", "speed 0", "speed 0"], listener.Calls);
    }

    [Fact]
    public void A_loaded_job_is_told_as_resumed_not_as_started()
    {
        var listener = new Listener();
        var job = new BuildJobController([1f], 60f, listener, null);

        job.Load(new BuildJobSaveModel { duration = 60, timeElapsed = 30, speedLevel = 0 });

        Assert.Equal(["restored", "updated"], listener.Calls);
        Assert.True(job.IsWorking);
    }

    [Theory]
    [InlineData(20f, true, 1f)]
    [InlineData(100f, false, 0.3f)]
    public void A_saved_job_resumes_against_the_configured_duration(float configured, bool finishes, float progress)
    {
        var listener = new Listener();
        var job = new BuildJobController([1f], configured, listener, null);
        job.StartJob();

        // The elapsed time is kept, not the saved share of one half. 30 against a configured 20 is
        // past the end, so the job finishes at progress 1; 30 against 100 gives 0.3. The saved
        // duration of 60 is not carried into the next save.
        job.Load(new BuildJobSaveModel { duration = 60, timeElapsed = 30, speedLevel = 0 });

        Assert.Equal(finishes, listener.Calls.Contains("finished False"));
        Assert.Equal(progress, job.Progress, 4);
        Assert.Equal(configured, job.Save().duration);
    }
}
