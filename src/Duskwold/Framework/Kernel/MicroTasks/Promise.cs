namespace Duskwold.Framework.Kernel.MicroTasks;

/// <summary>A one-shot unit of work: run it, or add what happens next.</summary>
public interface Promise
{
    void Run();

    Promise Then(Action action);
}
