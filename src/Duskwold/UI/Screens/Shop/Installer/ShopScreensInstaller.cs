using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.Shop.Installer;

/// <summary>The shop menu and its gem packs. Its offers are not built yet: the HUD's carousel has no offer and the
/// full-screen offers say they are coming later.</summary>
public sealed class ShopScreensInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container)
    {
        container.BindInterfacesTo<ShopOffersStandIn>().AsSingle();
        ComingLaterMenus.Bind<IFullscreenOfferMenu>(container);
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container, (ShopMenu.TemplateName, () => ShopMenu.Build(texts)));
    }
}
