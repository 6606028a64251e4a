namespace Duskwold.Framework.Kernel.MicroTasks;

/// <summary>Runs its work and follow-ups once, at once on the caller's thread; a failure goes to the error handler and stops the follow-ups.</summary>
public class MicroTask : Promise
{
    public Action? taskToRun = () => { };
    public Action<object>? taskOnError = _ => { };

    public virtual Promise Then(Action action)
    {
        taskToRun += action;
        return this;
    }

    public virtual void Run() => SafeExecution();

    public virtual void SafeExecution()
    {
        try
        {
            taskToRun?.Invoke();
        }
        catch (Exception failure)
        {
            taskOnError?.Invoke(failure);
        }
        finally
        {
            Dispose();
        }
    }

    public virtual void Dispose()
    {
        taskToRun = null;
        taskOnError = null;
    }
}
