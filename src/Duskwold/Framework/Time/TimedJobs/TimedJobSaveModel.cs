/*
 * Carries a job's times and speed factor between Save and Load.
 */
namespace Duskwold.Framework.Time.TimedJobs;

public sealed class TimedJobSaveModel
{
    public float duration;
    public float timeElapsed;
    public float speedFactor;
}
