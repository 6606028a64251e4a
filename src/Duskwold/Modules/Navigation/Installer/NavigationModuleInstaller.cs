using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Navigation.UseCases;

namespace Duskwold.Modules.Navigation.Installer;

/// <summary>
/// Binds the navigation service and its game use cases. The navigators drive the screens, so the UI binds them
/// (before this runs).
/// </summary>
[SceneInstaller(370)]
public sealed class NavigationModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<INavigationService>().To<NavigationService>().AsSingle();
        container.BindInterfacesAndSelfTo<NavigationGameUseCases>().AsSingle();
        container.BindGameSystem<INavigationGameService>();
    }
}
