using Duskwold.Modules.Travel.Services;

namespace Duskwold.Modules.Travel.Installer;

/// <summary>Binds the journeys; the transition and the screens they show (<c>ITravelScreens</c>) are the UI's.</summary>
public sealed class TravelModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<TravelService>().AsSingle();
        Container.BindInterfacesAndSelfTo<TravelPrepareService>().AsSingle();
    }
}
