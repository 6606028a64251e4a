/*
 * Creates timed jobs that run at normal speed and lists those held.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobsSystem
{
    IEnumerable<TimedJobController> CurrentJobs { get; }

    TimedJobController Create(float duration, ITimedJobEffect[] effects, ITimedJobEventsListener listener);
}
