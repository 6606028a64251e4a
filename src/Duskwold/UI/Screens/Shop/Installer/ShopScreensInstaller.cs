using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Installer;

/// <summary>The place of the shop screens in the list of screens; until they are built the HUD's carousel has no
/// offer and the full-screen offers say they are coming later.</summary>
public sealed class ShopScreensInstaller() : PendingScreenInstaller("the shop screens")
{
    protected override void InstallStandIns(DiContainer container)
    {
        container.BindInterfacesTo<ShopOffersStandIn>().AsSingle();
        ComingLaterMenus.Bind<IFullscreenOfferMenu>(container);
    }
}
