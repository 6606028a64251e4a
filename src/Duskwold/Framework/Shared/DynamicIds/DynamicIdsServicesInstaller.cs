using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.DynamicIds;

public sealed class DynamicIdsServicesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ITimestampService>().To<TimestampService>().AsSingle();
}
