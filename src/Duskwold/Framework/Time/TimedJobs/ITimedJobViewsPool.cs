/*
 * Lends views to jobs, which unbind a view before returning it.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobViewsPool
{
    ITimedJobView Spawn();

    void Despawn(ITimedJobView view);
}
