using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>
/// Once the city is on screen, the running offers open in full screen by themselves, one after another, each as the
/// one before closes; the task completes when the last has closed. The list starts after the offer shown last (so
/// every start shows another one) and holds at most <see cref="MAX_AUTO_FULLSCREEN_OFFERS"/> of them.
/// </summary>
public sealed class TaskShowFullscreenOffer : Task
{
    /// <summary>The global that caps how many offers open by themselves at a start.</summary>
    public const string MAX_AUTO_FULLSCREEN_OFFERS = "MAX_AUTO_FULLSCREEN_OFFERS";
    public const int DefaultMaxAutoFullscreenOffers = 1;

    // A scene without the shop's screens (a test scene) has nothing to open.
    [Inject] private IShopUIService? _shop = null;
    [Inject] private IFullscreenOfferMenu? _fullscreenOffer = null;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private PreferenceStore _preferences = null!;

    protected override void DoStart()
    {
        if (_shop == null || _fullscreenOffer == null)
        {
            Complete();
            return;
        }
        var lastShown = _preferences.HasKey(ShopConstants.LAST_SHOWN_FULLSCREEN_INAPP_ID_KEY)
            ? _preferences.GetString(ShopConstants.LAST_SHOWN_FULLSCREEN_INAPP_ID_KEY)
            : null;
        var offers = OffersToShow(_shop.GetMainMenuInAppIds(forFullscreen: true), lastShown,
            _globals.GetInt(MAX_AUTO_FULLSCREEN_OFFERS, DefaultMaxAutoFullscreenOffers));
        ShowNext(new Queue<string>(offers));
    }

    /// <summary>
    /// The offers in the shop's order turned so that the one after <paramref name="lastShown"/> comes first (an id no
    /// longer on offer leaves the order), cut to <paramref name="max"/>.
    /// </summary>
    public static IReadOnlyList<string> OffersToShow(List<string> offers, string? lastShown, int max)
    {
        var start = lastShown == null ? 0 : (offers.IndexOf(lastShown) + 1) % Math.Max(1, offers.Count);
        return offers.Skip(start).Concat(offers.Take(start)).Take(Math.Max(0, max)).ToList();
    }

    private void ShowNext(Queue<string> offers)
    {
        if (!offers.TryDequeue(out var inAppId))
        {
            Complete();
            return;
        }
        _fullscreenOffer!.ShowMenu(inAppId, () => ShowNext(offers));
    }
}
