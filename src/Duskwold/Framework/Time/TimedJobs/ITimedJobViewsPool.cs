namespace Duskwold.Framework.Time;

public interface ITimedJobViewsPool
{
    ITimedJobView Spawn();

    void Despawn(ITimedJobView view);
}
