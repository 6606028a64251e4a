/*
 * Registers the city services as single instances, so their consumers share the state they hold.
 * On load, the save section hands its model to the persistence service, which has the city system
 * open the city and its scene.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Modules.Cities.Services;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Cities.Installer;

/// <summary>The city framework and the game's cities. The city rows come from the configuration's cities table.</summary>
[SceneInstaller(110)]
public sealed class DuskwoldCityModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<CitiesDictionary>().AsSingle();
        Container.BindInterfacesAndSelfTo<DuskwoldCitySystem>().AsSingle();
        Container.BindGameSystem<ICitySystem>();
        Container.BindInterfacesAndSelfTo<CitySceneDefaultService>().AsSingle();
        // Load sets LoadedSave on this instance and DuskwoldCityPersistentDataService reads it
        // while the city opens; with a second instance it could read null there and load every
        // part fresh.
        Container.BindInterfacesAndSelfTo<DuskwoldCityPersistenceService>().AsSingle();
        Container.BindInterfacesAndSelfTo<DuskwoldCityEventsEmitter>().AsSingle();
        Container.BindInterfacesAndSelfTo<DuskwoldCityPersistentDataService>().AsSingle();
        Container.BindInterfacesAndSelfTo<DuskwoldCityZonesService>().AsSingle();
        Container.BindInterfacesAndSelfTo<DuskwoldCitiesRepository>().AsSingle();
        Container.BindSaveSection<CitiesSaveSection>();
        Container.Bind<ICurrentCityStartingResources>().To<CurrentCityStartingResources>().AsSingle();
        Container.BindInterfacesAndSelfTo<SlotsFinderService>().AsSingle();
    }
}
