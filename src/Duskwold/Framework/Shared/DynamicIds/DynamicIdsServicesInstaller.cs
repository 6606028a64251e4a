/*
 * Binds ITimestampService to a single TimestampService, the clock DynamicIdsSystem reads for the
 * second half of an id.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.DynamicIds;

[SceneInstaller(250)]
public sealed class DynamicIdsServicesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ITimestampService>().To<TimestampService>().AsSingle();
}
