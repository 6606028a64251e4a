namespace Duskwold.Framework.Kernel;

public sealed class TaskStopKernel : KernelTask
{
    protected override void DoStart()
    {
        kernel.StopTasks();
        Complete();
    }
}
