/*
 * Assembles the city world in one container: feature installers first, then the content's own
 * bindings, which supply the villager views and the loop that drives the features. The two guarded
 * bindings fill in only for services the container does not have yet, so their place in the
 * sequence decides which implementation is used.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Assets;
using Duskwold.Modules.Camera2d.Installer;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Installer;
using Duskwold.Modules.Climate.Installer;
using Duskwold.Modules.DayNightCycle.Installer;
using Duskwold.Modules.Pathfinding.Installer;
using Duskwold.Modules.Select2d.Installer;
using Duskwold.Modules.Slots.Installer;
using Duskwold.Modules.Travel.Installer;
using Duskwold.Modules.Villagers.Installer;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Installer;
using Duskwold.Modules.Walk.Installer;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>The city world's features in the game scene: each feature's installer, the content's villager figures,
/// the first cities' rows while no cities table is bound, and the loop that runs them.</summary>
public sealed class CityWorldInstaller : Installer
{
    public override void InstallBindings()
    {
        // A scene finder bound earlier is kept; installing the module unconditionally would bind
        // the service a second time.
        if (!Container.HasBinding<ISceneFinderService>()) Container.Install(new SceneFinderModuleInstaller());
        Container.Install(new Camera2dModuleInstaller());
        Container.Install(new Select2dInstaller());
        Container.Install(new PathfindingInstaller());
        Container.Install(new SlotsInstaller());
        Container.Install(new WalkInstaller());
        Container.Install(new DayNightCycleModuleInstaller());
        Container.Install(new ClimateEffectsInstaller());
        Container.Install(new DuskwoldCityModuleInstaller());
        Container.Install(new TravelModuleInstaller());
        Container.Install(new VillagersInstaller());
        Container.Install(new VillagersWorldInstaller());
        // Asked after the feature installers have run, so a cities table bound by one of them, or
        // before this installer, keeps the fallback rows out.
        if (!Container.HasBinding<ICityStaticModelsService>()) Container.BindInterfacesAndSelfTo<FirstCityRows>().AsSingle();
        Container.Bind<IVillagerViewTemplates>().To<WorldVillagerTemplates>().AsSingle();
        // Bound by its interfaces too, because the loop is reached for start, tick, late tick and
        // disposal through them.
        Container.BindInterfacesAndSelfTo<CityWorldLoop>().AsSingle();
    }
}
