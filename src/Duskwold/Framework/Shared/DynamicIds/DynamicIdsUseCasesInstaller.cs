/*
 * Installs the id system through DynamicIdsModuleInstaller; the ITimestampService it needs is
 * bound separately.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.DynamicIds;

public sealed class DynamicIdsUseCasesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Install(new DynamicIdsModuleInstaller());
}
