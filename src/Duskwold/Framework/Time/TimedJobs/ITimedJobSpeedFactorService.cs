/*
 * Supplies the multiplier a working job applies to its frame time.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobSpeedFactorService
{
    float GetSpeedFactor();
}
