using Duskwold.Engine.Injection;
using Duskwold.Modules.Travel.Services;

namespace Duskwold.Modules.Travel.Installer;

public sealed class TravelModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<TravelService>().AsSingle();
        Container.BindInterfacesAndSelfTo<TravelPrepareService>().AsSingle();
    }
}
