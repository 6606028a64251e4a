/*
 * Calls the kernel's StopTasks and completes as soon as it returns.
 */
namespace Duskwold.Framework.Kernel.Core;

public sealed class TaskStopKernel : KernelTask
{
    protected override void DoStart()
    {
        kernel.StopTasks();
        Complete();
    }
}
