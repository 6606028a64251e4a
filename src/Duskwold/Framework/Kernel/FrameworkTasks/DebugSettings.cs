using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Assertions;

namespace Duskwold.Framework.Kernel.FrameworkTasks;

/// <summary>Installs the debug-related settings assets into the container.</summary>
public sealed class DebugSettings : IInstaller
{
    public AssertionSystemSettings AssertionSystem = new();

    public void InstallBindings(DiContainer container) => container.BindInstance(AssertionSystem);
}
