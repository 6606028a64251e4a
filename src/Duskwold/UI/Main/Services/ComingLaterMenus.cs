using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.UI.Main.Navigation;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Main.VillageProgress;

namespace Duskwold.UI.Main.Services;

/// <summary>
/// Stands in for the menus the HUD's widgets open whose screens are not in this build: the full-screen offer, the
/// prestige map and its village details. Each answers with the navigation's "coming later" popup, so a tap says
/// plainly that nothing is there yet.
/// </summary>
public sealed class ComingLaterMenus() : StandIn("the shop and map screens"),
    IFullscreenOfferMenu, IPrestigeMenus
{
    [Inject] private NavigationUIService _navigation = null!;

    public void ShowMenu(string inAppId, Action? onHidden)
    {
        ComingLater("The offer");
        onHidden?.Invoke();
    }

    /// <summary>The map did not open, so nothing waits for its animation.</summary>
    public Task<bool> ShowMapMenu()
    {
        ComingLater("The map of the villages");
        return Task.FromResult(false);
    }

    public void ShowInfoMenu(string cityOrRegionId) => ComingLater("The next village");

    /// <summary>Answers <typeparamref name="TMenu"/> with this stand-in, for a screen subsystem not built yet.</summary>
    public static void Bind<TMenu>(DiContainer container) where TMenu : class =>
        container.Bind<TMenu>().FromMethod(c => (c.Resolve<ComingLaterMenus>() as TMenu)!).AsSingle();

    private void ComingLater(string title)
    {
        Announce();
        _navigation.ShowComingLater(title);
    }
}
