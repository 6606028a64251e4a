using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared;

public sealed class DynamicIdsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IDynamicIdsSystem>().To<DynamicIdsSystem>().AsSingle();
}
