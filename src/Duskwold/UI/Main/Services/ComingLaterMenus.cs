using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.UI.Main.Navigation;
using Duskwold.UI.Main.OffersCarousel;

namespace Duskwold.UI.Main.Services;

/// <summary>
/// Stands in for the menus the HUD's widgets open whose screens are not in this build: the full-screen offer. It
/// answers with the navigation's "coming later" popup, so a tap says plainly that nothing is there yet.
/// </summary>
public sealed class ComingLaterMenus() : StandIn("the shop screens"), IFullscreenOfferMenu
{
    [Inject] private NavigationUIService _navigation = null!;

    public void ShowMenu(string inAppId, Action? onHidden)
    {
        ComingLater("The offer");
        onHidden?.Invoke();
    }

    /// <summary>Answers <typeparamref name="TMenu"/> with this stand-in, for a screen subsystem not built yet.</summary>
    public static void Bind<TMenu>(DiContainer container) where TMenu : class =>
        container.Bind<TMenu>().FromMethod(c => (c.Resolve<ComingLaterMenus>() as TMenu)!).AsSingle();

    private void ComingLater(string title)
    {
        Announce();
        _navigation.ShowComingLater(title);
    }
}
