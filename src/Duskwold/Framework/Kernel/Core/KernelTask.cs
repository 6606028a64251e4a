using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>A task that works on the kernel.</summary>
public abstract class KernelTask : Task
{
    [Inject] protected Kernel kernel = null!;
}
