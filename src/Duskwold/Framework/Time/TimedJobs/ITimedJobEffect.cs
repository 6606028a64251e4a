namespace Duskwold.Framework.Time.TimedJobs;

/// <summary>Something a timed job drives with its progress from 0 to 1.</summary>
public interface ITimedJobEffect
{
    void Start();

    void Apply(float progress);

    void Finish();
}
