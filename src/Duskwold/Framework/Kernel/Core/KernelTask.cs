using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel;

/// <summary>A task that works on the kernel.</summary>
public abstract class KernelTask : Task
{
    [Inject] protected Kernel kernel = null!;
}
