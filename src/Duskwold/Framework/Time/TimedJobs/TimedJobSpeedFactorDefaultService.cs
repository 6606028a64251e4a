/*
 * Keeps jobs at normal speed, adding frame time to elapsed time unscaled.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public sealed class TimedJobSpeedFactorDefaultService : ITimedJobSpeedFactorService
{
    public float GetSpeedFactor() => 1f;
}
