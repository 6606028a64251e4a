using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.DynamicIds;

public sealed class DynamicIdsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IDynamicIdsSystem>().To<DynamicIdsSystem>().AsSingle();
}
