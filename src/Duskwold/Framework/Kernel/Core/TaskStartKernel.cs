namespace Duskwold.Framework.Kernel;

public sealed class TaskStartKernel : KernelTask
{
    protected override void DoStart()
    {
        kernel.StartTasks();
        Complete();
    }
}
