namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobsSystem
{
    void Initialize();

    void Dispose();

    IEnumerable<TimedJobController> CurrentJobs { get; }

    void Tick(float deltaTime);

    TimedJobController Create(float duration, ITimedJobEffect[] effects, ITimedJobEventsListener listener);

    TimedJobController CreateWithSpeedFactor(float duration, ITimedJobEffect[] effects, ITimedJobSpeedFactorService speedFactorService, ITimedJobEventsListener listener);

    TimedJobController? Find(int id);

    List<TimedJobController> Find(Func<TimedJobController, bool> filter);
}
