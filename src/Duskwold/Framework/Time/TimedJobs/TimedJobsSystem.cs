/*
 * Keeps the running jobs by id and passes them the frame time. Each new job's model and controller
 * come from the injected factories. A job is returned unstarted, and ticks do nothing to it until
 * its Start or Load sets it working.
 */
namespace Duskwold.Framework.Time.TimedJobs;

/// <summary>Creates jobs with increasing ids, ticks them and forgets each one at the end of the tick that finishes it.</summary>
public sealed class TimedJobsSystem : ITimedJobsSystem
{
    private readonly Dictionary<int, TimedJobController> jobs = new();
    /// <summary>
    /// Buffer reused by each Tick and empty between ticks.
    /// </summary>
    private readonly List<TimedJobController> finishedJobs = new();
    private readonly ITimedJobModelFactory modelFactory;
    private readonly ITimedJobControllerFactory controllerFactory;
    private int lastGeneratedId;

    public TimedJobsSystem(ITimedJobModelFactory modelFactory, ITimedJobControllerFactory controllerFactory)
    {
        this.modelFactory = modelFactory;
        this.controllerFactory = controllerFactory;
    }

    public IEnumerable<TimedJobController> CurrentJobs => jobs.Values;

    public void Tick(float deltaTime)
    {
        foreach (var job in jobs.Values)
        {
            job.Tick(deltaTime);
            // Also catches a job finished by a direct Finish call since the last tick; its own
            // Tick just returned early.
            if (job.IsFinished)
            {
                finishedJobs.Add(job);
            }
        }

        // Removal waits until the loop above ends, so it does not alter the dictionary being
        // enumerated.
        foreach (var job in finishedJobs)
        {
            jobs.Remove(job.model.id);
        }

        finishedJobs.Clear();
    }

    public TimedJobController Create(float duration, ITimedJobEffect[] effects, ITimedJobEventsListener listener) =>
        CreateWithSpeedFactor(duration, effects, new TimedJobSpeedFactorDefaultService(), listener);

    public TimedJobController CreateWithSpeedFactor(float duration, ITimedJobEffect[] effects, ITimedJobSpeedFactorService speedFactorService, ITimedJobEventsListener listener)
    {
        var id = GenerateUniqueId();
        var controller = controllerFactory.Create(modelFactory.Create(id, duration, effects), speedFactorService, listener);
        // The id is taken only once both factories succeed; if one throws, the next job gets the
        // same number.
        lastGeneratedId = id;
        jobs[id] = controller;
        return controller;
    }

    /// <summary>
    /// Only peeks: it returns 1 at first, and repeats its answer until a job is created.
    /// </summary>
    public int GenerateUniqueId() => lastGeneratedId + 1;

    /// <summary>
    /// Returns a separate list, unlike CurrentJobs, which is a live view.
    /// </summary>
    public List<TimedJobController> Find(Func<TimedJobController, bool> filter) => jobs.Values.Where(filter).ToList();
}
