using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Travel.Services;
using Duskwold.Modules.Travel.UseCases;

namespace Duskwold.Modules.Travel.Installer;

/// <summary>Binds the journeys and the developer's journey; the transition and the screens they show
/// (<c>ITravelScreens</c>) are the UI's.</summary>
[SceneInstaller(190)]
public sealed class TravelModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<TravelService>().AsSingle();
        Container.BindInterfacesAndSelfTo<TravelPrepareService>().AsSingle();
        Container.Bind<TravelShortcuts>().AsSingle();
    }
}
