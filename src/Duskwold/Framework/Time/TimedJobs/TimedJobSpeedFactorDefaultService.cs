namespace Duskwold.Framework.Time;

public sealed class TimedJobSpeedFactorDefaultService : ITimedJobSpeedFactorService
{
    public float GetSpeedFactor() => 1f;
}
