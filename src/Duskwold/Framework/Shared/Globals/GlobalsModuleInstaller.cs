using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.Globals;

public sealed class GlobalsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IGlobalsSystem>().To<GlobalsSystem>().AsSingle();
}
