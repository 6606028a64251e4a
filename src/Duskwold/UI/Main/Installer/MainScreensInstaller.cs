using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Main.Cinematics;
using Duskwold.UI.Main.MainMenus;
using Duskwold.UI.Main.Navigation;
using Duskwold.UI.Main.DailyVideos;
using Duskwold.UI.Main.Notifications;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Main.ResourceMultipliers;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Main.VillageProgress;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Installer;

/// <summary>
/// Binds the main screens of the game scene (after the UI framework's installer, whose UI root they are built
/// under): the village and event main menus with their headers and footers, the popups every screen uses, the
/// navigation of the HUD's buttons and the small UI services.
/// </summary>
public sealed class MainScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        var uiRoot = Container.Resolve<DuskwoldUISystem>();
        MainScreensBuilder.Build(uiRoot);
        Container.Bind<PopupLayer>().AsSingle();
        Container.Bind<IPurchasePopups>().To<PurchasePopups>().AsSingle();
        Container.BindInterfacesAndSelfTo<NavigationUIService>().AsSingle();
        Container.Bind<ICityUIService>().To<CityUIService>().AsSingle();
        Container.Bind<MainMenuUseCases>().AsSingle();
        Container.Bind<NotificationsUIModelsService>().AsSingle();
        InstallHudWidgets();
    }

    /// <summary>
    /// What the carousel, the village progress, the multipliers widget and the daily video buttons read: the village
    /// progress and the multipliers from this build's systems, the shop's offers, the video multiplier, the daily
    /// limits and the menus still to come from stand-ins that step aside when their screens bind the ports first.
    /// </summary>
    private void InstallHudWidgets()
    {
        Container.Bind<IVillageProgressUIModelsService>().To<VillageProgressUIModelsService>().AsSingle();
        Container.Bind<IVillageProgressUIService>().To<VillageProgressUIService>().AsSingle();
        Container.Bind<ITravelUIService>().To<TravelUIService>().AsSingle();
        Container.Bind<IVillagersUIModelsService>().To<VillagersUIModelsService>().AsSingle();
        Container.Bind<IDailyGeneratorsUIService>().To<DailyGeneratorsUIService>().AsSingle();
        Container.Bind<IUpgradeVillagePopup>().To<UpgradeVillagePopupOpener>().AsSingle();
        Container.Bind<IResourceMultipliersUIModelsService>().To<ResourceMultipliersUIModelsService>().AsSingle();
        if (!Container.HasBinding<ITimedProductionMultiplierService>(ResourceMultipliersUIModelsService.VideoMultiplierId))
        {
            Container.Bind<ITimedProductionMultiplierService>().WithId(ResourceMultipliersUIModelsService.VideoMultiplierId).To<VideoMultiplierStandIn>().AsSingle();
        }

        if (!Container.HasBinding<IShopUIService>())
        {
            Container.BindInterfacesTo<ShopOffersStandIn>().AsSingle();
        }

        if (!Container.HasBinding<IDailyVideosUIService>())
        {
            Container.BindInterfacesTo<DailyVideosStandIn>().AsSingle();
        }

        Container.Bind<ComingLaterMenus>().AsSingle();
        ComingLaterUnlessBound<IFullscreenOfferMenu>();
        ComingLaterUnlessBound<IPrestigeMenus>();
        ComingLaterUnlessBound<IResourceMultipliersMenu>();
    }

    /// <summary>A menu port that no screen bound answers with the "coming later" stand-in.</summary>
    private void ComingLaterUnlessBound<TMenu>() where TMenu : class
    {
        if (!Container.HasBinding<TMenu>())
        {
            Container.Bind<TMenu>().FromMethod(c => (c.Resolve<ComingLaterMenus>() as TMenu)!).AsSingle();
        }
    }
}
