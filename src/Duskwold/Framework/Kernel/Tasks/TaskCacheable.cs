namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>A task whose work runs once per lifetime of its component; later starts complete at once.</summary>
public class TaskCacheable : Task
{
    public bool alreadyCompleted;

    protected override void DoStart()
    {
        if (alreadyCompleted)
        {
            Complete();
            return;
        }

        DoStartCache();
    }

    /// <summary>The work, for subclasses; the base completes at once.</summary>
    protected virtual void DoStartCache() => Complete();

    public override void Complete()
    {
        alreadyCompleted = true;
        base.Complete();
    }
}
