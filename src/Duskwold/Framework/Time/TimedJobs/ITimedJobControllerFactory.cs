namespace Duskwold.Framework.Time;

public interface ITimedJobControllerFactory
{
    TimedJobController Create(TimedJobModel model, ITimedJobSpeedFactorService speedFactorService, ITimedJobEventsListener listener);
}
