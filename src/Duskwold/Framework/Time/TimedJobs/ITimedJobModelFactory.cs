/*
 * Builds a job's data from the id that TimedJobsSystem generates.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobModelFactory
{
    TimedJobModel Create(int id, float duration, ITimedJobEffect[] effects);
}
