namespace Duskwold.Framework.Time;

public sealed class TimedJobSaveModel
{
    public float duration;
    public float timeElapsed;
    public float speedFactor;
}
