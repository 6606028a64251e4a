using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;

namespace Duskwold.Framework.Kernel;

/// <summary>Installs the debug-related settings assets into the container.</summary>
public sealed class DebugSettings : IInstaller
{
    public AssertionSystemSettings AssertionSystem = new();

    public void InstallBindings(DiContainer container) => container.BindInstance(AssertionSystem);
}
