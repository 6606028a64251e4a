/*
 * Creates a timed job controller from its model, a speed factor service and a listener.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobControllerFactory
{
    TimedJobController Create(TimedJobModel model, ITimedJobSpeedFactorService speedFactorService, ITimedJobEventsListener listener);
}
