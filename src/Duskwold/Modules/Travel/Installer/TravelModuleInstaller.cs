using Duskwold.Modules.Travel.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Travel.Services;
using Duskwold.Modules.Travel.UseCases;

namespace Duskwold.Modules.Travel.Installer;

public sealed class TravelModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<TravelService>().AsSingle();
        Container.BindInterfacesAndSelfTo<TravelPrepareService>().AsSingle();
        // The travel transition and screens belong to the UI; without them (a scene with no UI) the stand-in holds the place.
        if (!Container.HasBinding<ITravelScreens>())
        {
            Container.BindInterfacesTo<TravelScreensStandIn>().AsSingle();
        }
    }
}
