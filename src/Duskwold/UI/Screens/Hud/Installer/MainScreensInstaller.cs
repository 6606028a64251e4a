using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Shell.Camera;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Navigation.Navigators;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Screens.Hud.Services;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Screens.Hud.Tasks;
using Duskwold.UI.Shell.Transitions;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Settings;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Hud.Installer;

/// <summary>
/// The main screens of the game scene. Its ports: the menu transitions, the navigators that
/// drive the menus, the camera the screens move, the currencies as the UI kit reads them and the rewards' hold on the HUD's bar, the settings' audio switches, and the shell services the
/// framework's widgets call (script events, tooltip links, world indicators, the selection lock); they reach the UI
/// root when first used, once the scene is built. Its views, built under the UI root: the village and event main
/// menus with their headers and footers, the popups every screen uses, the navigation of the HUD's buttons and the
/// small UI services; and its start-up tasks: the main screen shown before play, the city's welcome once it plays.
/// </summary>
[ScreenFeature(10)]
public sealed class MainScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IUICameraService>().To<UICameraService>().AsSingle();
        container.BindInterfacesTo<CurrencyUIService>().AsSingle();
        container.Bind<ICurrencyRewardsBar>().To<CurrencyRewardsBar>().AsSingle();
        container.Bind<IGameplayFeaturesUIService>().To<GameplayFeaturesUIService>().AsSingle();
        container.Bind<IDayNightUIService>().To<DayNightUIService>().AsSingle();
        container.Bind<IHapticsUIService>().To<HapticsUIService>().AsSingle();
        container.Bind<IAudioSwitches>().To<Settings.AudioSwitches>().AsSingle();
        container.Bind<IDayNightUIModelsService>().To<DayNightUIModelsService>().AsSingle();
        container.Bind<ICinematicUIService>().To<CinematicUIService>().AsSingle();
        container.Bind<Modules.Cinematics.Domain.ICinematicScreens>().To<Cinematics.CinematicScreens>().AsSingle();
        container.Bind<IReviewUIService>().To<ReviewUIService>().AsSingle();
        container.Bind<Platform.Review.Domain.IReviewFallback>().To<ReviewFallback>().AsSingle();
        container.Bind<IMainMenuOffers>().To<MainMenuOffers>().AsSingle();
        container.Bind<IWorldIndicatorsService>().To<WorldIndicatorsService>().AsSingle();
        container.Bind<IWorldIndicatorEventsEmitter>().To<WorldIndicatorEventsEmitter>().AsSingle();
        container.Bind<ISelect2dUIService>().To<Select2dUIService>().AsSingle();
        container.Bind<IUIEventsListener>().To<UIEventsListener>().AsSingle();
        container.Bind<ITooltipEventsEmitter>().To<TooltipEventsEmitter>().AsSingle();
        container.Bind<IMenuTransitionService>().To<MenuTransitionService>().AsSingle();
        container.Bind<MenuNavigation>().AsSingle();
        container.BindInterfacesTo<NavigateToBuildingService>().AsSingle();
        container.BindInterfacesTo<NavigateToCastleRoomService>().AsSingle();
        container.BindInterfacesTo<NavigateToMenuService>().AsSingle();
        container.BindInterfacesTo<NavigateToShopSectionService>().AsSingle();
        container.BindInterfacesTo<NavigateToHeroService>().AsSingle();
    }

    public override IEnumerable<NavigableMenu> Menus =>
        [NavigableMenu.Of<BurgerMenuController>("BURGER"), NavigableMenu.Of<SettingsMenuController>("SETTINGS")];

    public override void InstallViews(DiContainer container)
    {
        MainScreensBuilder.Build(container.Resolve<DuskwoldUISystem>(), container.ResolveAll<IHeaderEntry>(), container.ResolveAll<IFooterEntry>(),
            container.ResolveAll<INotificationKind>());
        container.BindInterfacesAndSelfTo<PopupLayer>().AsSingle();
        container.Bind<WaitingResponsePopupController>().AsSingle();
        container.Bind<IPurchasePopups>().To<PurchasePopups>().AsSingle();
        container.BindInterfacesAndSelfTo<NavigationUIService>().AsSingle();
        container.Bind<ICityUIService>().To<CityUIService>().AsSingle();
        container.Bind<MainMenuUseCases>().AsSingle();
        container.Bind<NotificationsUIModelsService>().AsSingle();
        container.Bind<IMainMenuNotices>().To<MainMenuNotices>().AsSingle();
        container.Bind<CastleNotice>().AsSingle();
        container.Bind<CollectionsNotice>().AsSingle();
        container.Bind<HeroesNotice>().AsSingle();
        container.Bind<MailNotice>().AsSingle();
        container.Bind<MineNotice>().AsSingle();
        container.Bind<QuestsNotice>().AsSingle();
        container.Bind<ShopNotice>().AsSingle();
        container.Bind<WorkersNotice>().AsSingle();
        container.Bind<IHeaderCurrencies>().To<HeaderCurrencies>().AsSingle();
        container.Bind<IVillagersUIModelsService>().To<VillagersUIModelsService>().AsSingle();
        container.BindSceneTask<TaskShowMainMenu>(SceneTaskSlot.BeforePlay);
        // The city fades in with its entry cinematic once it plays: the screen turns black under the splash, the
        // splash lifts, then the cinematic fades the black away; the versions' gifts are offered over the village, their
        // currencies flying to the header, then the hero tokens of fragments held above their caps, and what the features
        // open over the city after it (the shop's running offers in full screen).
        var welcome = container.BindSceneTask<TaskPrepareWelcomeAnimation>(SceneTaskSlot.Playing).Then<TaskDuskwoldHideSplashScreen>()
            .Then<TaskShowWelcomeAnimation>().Then<TaskShowVersionCompensationPopup>().Then<TaskCompensateHeroTokens>();
        foreach (var step in container.ResolveAll<CityWelcomeStep>())
        {
            welcome = step.AppendTo(welcome);
        }
    }
}
