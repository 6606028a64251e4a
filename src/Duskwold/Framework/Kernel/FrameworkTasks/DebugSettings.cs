using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Assertions;

namespace Duskwold.Framework.Kernel.FrameworkTasks;

/// <summary>
/// Installs the debug-related settings into the container: the assertion system's. The call engine's debug knobs
/// (send and receive delays, a forced reply) changed nothing and are not built, so it has none to bind.
/// </summary>
public sealed class DebugSettings : IInstaller
{
    public AssertionSystemSettings AssertionSystem = new();

    public void InstallBindings(DiContainer container) => container.BindInstance(AssertionSystem);
}
