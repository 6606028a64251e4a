/*
 * Calls the kernel's StartTasks and completes as soon as it returns.
 */
namespace Duskwold.Framework.Kernel.Core;

public sealed class TaskStartKernel : KernelTask
{
    protected override void DoStart()
    {
        kernel.StartTasks();
        Complete();
    }
}
