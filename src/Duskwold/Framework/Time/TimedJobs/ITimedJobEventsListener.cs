/*
 * Receives a job's callbacks after its effects and view have been told.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobEventsListener
{
    void OnJobStarted(TimedJobController job);

    void OnJobProgress(TimedJobController job);

    void OnJobFinished(TimedJobController job);
}
