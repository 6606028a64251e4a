/*
 * Holds one job's mutable state, whose elapsed time the controller advances. The effects array is
 * kept by reference, so later changes to it reach the job.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public sealed class TimedJobModel
{
    public const float DEFAULT_SPEED_FACTOR = 1f;

    public TimedJobModel(int id, float duration, ITimedJobEffect[] effects)
    {
        this.id = id;
        this.duration = duration;
        this.effects = effects;
    }

    public int id;
    public float duration;
    public ITimedJobEffect[] effects;
    public float timeElapsed;
    public float speedFactor = DEFAULT_SPEED_FACTOR;
}
