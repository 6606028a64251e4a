namespace Duskwold.Framework.Time;

public interface ITimedJobModelFactory
{
    TimedJobModel Create(int id, float duration, ITimedJobEffect[] effects);
}
