using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Main.Camera;
using Duskwold.UI.Main.MainMenus;
using Duskwold.UI.Main.Navigation.Navigators;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Main.ShellServices;
using Duskwold.UI.Main.Transitions;
using Duskwold.UI.Main.Travel;
using Duskwold.UI.Main.VillageProgress;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

namespace Duskwold.UI.Main.Installer;

/// <summary>
/// The UI's side of the game's ports, installed before the feature modules so that their stand-ins step aside:
/// the travel transition, the village's upgrade under its transition, the menu transitions, the navigators that drive the menus, the camera the screens move,
/// the currencies as the UI kit reads them and the rewards' hold on the HUD's bar, and the shell services the framework's widgets call (script events,
/// tooltip links, world indicators, the selection lock). The implementations reach the UI root when first used, once the scene
/// is built.
/// </summary>
public sealed class MainScreensPortsInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ITravelScreens>().To<TravelScreens>().AsSingle();
        Container.Bind<IVillageUpgradeScreens>().To<VillageUpgradeScreens>().AsSingle();
        Container.Bind<IUICameraService>().To<UICameraService>().AsSingle();
        Container.BindInterfacesTo<CurrencyUIService>().AsSingle();
        Container.Bind<ICurrencyRewardsBar>().To<CurrencyRewardsBar>().AsSingle();
        Container.Bind<IGameplayFeaturesUIService>().To<GameplayFeaturesUIService>().AsSingle();
        Container.Bind<IDayNightUIService>().To<DayNightUIService>().AsSingle();
        Container.Bind<IDayNightUIModelsService>().To<DayNightUIModelsService>().AsSingle();
        Container.Bind<ICinematicUIService>().To<CinematicUIService>().AsSingle();
        Container.Bind<IGachaMonsterCinematics>().To<GachaMonsterCinematicsStandIn>().AsSingle();
        Container.Bind<IReviewUIService>().To<ReviewUIService>().AsSingle();
        Container.Bind<IMainMenuOffers>().To<MainMenuOffers>().AsSingle();
        Container.Bind<IWorldIndicatorsService>().To<WorldIndicatorsService>().AsSingle();
        Container.Bind<IWorldIndicatorEventsEmitter>().To<WorldIndicatorEventsEmitter>().AsSingle();
        Container.Bind<ISelect2dUIService>().To<Select2dUIService>().AsSingle();
        Container.Bind<IUIEventsListener>().To<UIEventsListener>().AsSingle();
        Container.Bind<ITooltipEventsEmitter>().To<TooltipEventsEmitter>().AsSingle();
        Container.Bind<ITooltipListener>().To<TooltipListener>().AsSingle();
        Container.Bind<IBattleUnitPopup>().To<BattleUnitPopupStandIn>().AsSingle();
        Container.Bind<IPrestigeUIModelsService>().To<PrestigeUIModelsService>().AsSingle();
        Container.Bind<ILocationsUIModelsService>().To<LocationsUIModelsService>().AsSingle();
        Container.Bind<IMenuTransitionService>().To<MenuTransitionService>().AsSingle();
        Container.Bind<MenuNavigation>().AsSingle();
        Container.BindInterfacesTo<NavigateToBuildingService>().AsSingle();
        Container.BindInterfacesTo<NavigateToCastleRoomService>().AsSingle();
        Container.BindInterfacesTo<NavigateToMenuService>().AsSingle();
        Container.BindInterfacesTo<NavigateToShopSectionService>().AsSingle();
        Container.BindInterfacesTo<NavigateToHeroService>().AsSingle();
        Container.BindInterfacesTo<MapMarkerNavigatorStandIn>().AsSingle();
    }
}
