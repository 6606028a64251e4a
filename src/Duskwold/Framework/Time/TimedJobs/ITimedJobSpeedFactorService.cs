namespace Duskwold.Framework.Time;

public interface ITimedJobSpeedFactorService
{
    float GetSpeedFactor();
}
