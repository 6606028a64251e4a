/*
 * Builds plain models that start with no time elapsed.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public sealed class TimedJobModelDefaultFactory : ITimedJobModelFactory
{
    public TimedJobModel Create(int id, float duration, ITimedJobEffect[] effects) => new(id, duration, effects);
}
