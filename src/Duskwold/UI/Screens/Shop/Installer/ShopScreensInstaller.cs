using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.Shop.Installer;

/// <summary>The shop menu, its services and its models. The full-screen offer is not built yet: it says it is coming later.</summary>
public sealed class ShopScreensInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container)
    {
        container.Bind<IShopUIService>().To<ShopUIService>().AsSingle();
        container.Bind<IShopUIModelsService>().To<ShopUIModelsService>().AsSingle();
        ComingLaterMenus.Bind<IFullscreenOfferMenu>(container);
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container, (ShopMenu.TemplateName, () => ShopMenu.Build(texts)));
    }
}
