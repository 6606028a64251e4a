namespace Duskwold.Framework.Kernel.MicroTasks;

/// <summary>Runs its work on a thread of its own; the work must not touch engine objects or the bus.</summary>
public sealed class AsyncMicroTask : MicroTask
{
    public override void Run() => new Thread(SafeExecution) { IsBackground = true, Name = "micro-task" }.Start();
}
