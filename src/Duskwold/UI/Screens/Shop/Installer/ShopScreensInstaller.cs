using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Shop.Views.OffersCarousel;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Installer;

/// <summary>The shop menu in both layouts, the full-screen offer, the headers' offers carousel, their services and their models.</summary>
[ScreenFeature(160)]
public sealed class ShopScreensInstaller : ScreenInstaller
{
    public override IEnumerable<NavigableMenu> Menus => [new ShopNavigableMenu()];

    /// <summary>The offers carousel on the headers, and the running offers opened in full screen once the city's
    /// welcome is over.</summary>
    public override void InstallPorts(DiContainer container)
    {
        container.BindHeaderEntry<OffersCarouselHeaderEntry>();
        container.BindAfterCityWelcome<TaskShowFullscreenOffer>();
    }

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IShopUIService>().To<ShopUIService>().AsSingle();
        container.Bind<IShopUIModelsService>().To<ShopUIModelsService>().AsSingle();
        container.Bind<IShopListeningMenus>().To<ShopListeningMenus>().AsSingle();
        container.Bind<IFullscreenOfferMenu>().To<FullscreenOfferMenuOpener>().AsSingle();
        container.BindSceneTask<TaskRegisterOffersAsNew>(SceneTaskSlot.Playing);
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container, (ShopMenu.TemplateName, () => ShopMenu.Build(texts)), (ShopMenuNew.TemplateName, () => ShopMenuNew.Build(texts)),
            (FullscreenOfferMenu.TemplateName, () => FullscreenOfferMenu.Build(texts)));
    }
}
