/*
 * Runs the real cyclic offers and shop UI services over a small table of offers, while recorded
 * ports answer for the purchases, the unlocks and the no-ads variant. Build fills the table, binds
 * the services and starts the offers before it resolves the shop. The tests then ask the shop for
 * its full-screen offer, its carousel list and which offers are active. The answers read _royal,
 * _noAdsVisible and _bought at the moment of the call, so a test may set them before or after
 * Build.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Services;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Witch.Services;
using Velmora.Core.Game.Utils;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>Which offer the main screen shows in full screen and lists in its carousel, over real offer groups.</summary>
public sealed class ShopOffersChoiceTests : IDisposable
{
    /// <summary>
    /// One object serves three ports. Its clock stands still, so an offer started with a duration
    /// of 3600 does not run out during a test, and no offer is held back as unavailable.
    /// </summary>
    private sealed class Ports : ICyclicOffersAvailableService, ICyclicOffersEventsListener, ITimeProvider
    {
        public int Time => 1_000_000;

        public bool IsOfferAvailable(ICyclicOfferStaticModel offer) => true;

        public void OnOfferTimerStarted(string inAppId)
        {
        }

        public void OnOfferTimerEnded(string inAppId)
        {
        }
    }

    /// <summary>
    /// Starts with an empty cyclicOffers, because Build writes into that collection by id.
    /// </summary>
    private readonly DuskwoldGameStaticModel _table = new() { cyclicOffers = [] };
    private readonly EngineLoop _engine = new();
    private bool _royal;
    private bool _noAdsVisible;
    private int _bought;

    private (IShopUIService Shop, ICyclicOffersService Offers) Build(params (string Id, string Group, int Priority, bool SellsNoAds)[] offers)
    {
        foreach (var (id, group, priority, sellsNoAds) in offers)
        {
            // The offer and its in-app share one id, so a test names both with one string. The
            // group matters too: being seen in full screen counts for the group.
            _table.cyclicOffers![id] = new CyclicOffersGameStaticModel { id = id, in_app_id = id, group_id = group, duration = 3600, fullscreen_priority = priority, max_purchases = 1 };
            // The in-app row lists the NO_ADS manager when the pack sells it, which is what keeps
            // the separate no-ads offer away.
            _table.inApps[id] = new DuskwoldInAppStaticModel { id = id, managers = sellsNoAds ? ["NO_ADS"] : [] };
        }
        var container = new DiContainer();
        var ports = new Ports();
        container.BindInstance(_table);
        container.BindInstance(new Log());
        container.BindInstance<ICyclicOffersAvailableService>(ports);
        container.BindInstance<ICyclicOffersEventsListener>(ports);
        container.BindInstance<ITimeProvider>(ports);
        container.Bind<ICyclicOffersRepository>().To<CyclicOffersRepository>().AsSingle();
        container.Bind<ICyclicOffersService>().To<CyclicOffersService>().AsSingle();
        // _bought is one count for whatever id is asked, read at each call and not when the port
        // is bound.
        container.BindInstance(CallLog.Create<IPurchaseService>([], c => c.Answers["GetTimesPurchased"] = _ => _bought));
        container.BindInstance(CallLog.Create<IManagerService>([]));
        container.BindInstance(CallLog.Create<INewsService>([]));
        container.BindInstance(CallLog.Create<IGameplayFeaturesUIService>([], c => c.Answers["IsShopOfferUnlocked"] = _ => true));
        container.BindInstance(CallLog.Create<IUIVideosService>([], c => c.Answers["get_HasNoAdsVisible"] = _ => _noAdsVisible));
        container.BindInstance(CallLog.Create<INoAdsTypeAbTestService>([], c => c.Answers["IsRoyal"] = _ => _royal));
        // No spin answer is passed, as nothing here claims the chest; the shop service just needs
        // these ports to be built.
        ShopScreenTests.BindFreeChestClaimPorts(container, _engine, []);
        container.BindInstance(CallLog.Create<IPurchasePopups>([]));
        container.BindInstance(CallLog.Create<IFreeTimedChestSystem>([]));
        container.BindInstance(CallLog.Create<IWitchCardOffersUIService>([]));
        container.Bind<ICyclicOffersUIService>().To<CyclicOffersUIService>().AsSingle();
        container.Bind<IShopUIService>().To<ShopUIService>().AsSingle();
        var cyclic = container.Resolve<ICyclicOffersService>();
        // The offers are started and refreshed before the shop is resolved, so the groups already
        // have their running offers when a test asks.
        cyclic.Initialize();
        cyclic.Refresh();
        return (container.Resolve<IShopUIService>(), cyclic);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Turns the try pattern into a nullable id, so that "no offer" can be compared as null.
    /// </summary>
    private static string? Fullscreen(IShopUIService shop) => shop.TryGetFullscreenPriorityTickCyclicOffer(out var id) ? id : null;

    [Fact]
    public void The_full_screen_offer_is_the_highest_priority_first_group_on_a_tie_and_each_group_once_a_session()
    {
        // A and B tie at priority 3 and A's group comes first, so the order is A, B, then C with
        // 1. Marking each as seen uncovers the next, until none is left.
        var (shop, _) = Build(("A", "G1", 3, false), ("B", "G2", 3, false), ("C", "G3", 1, false));
        Assert.Equal("A", Fullscreen(shop));
        Assert.True(shop.IsOfferActive("A") && shop.IsActiveCyclicOffer("B"));

        shop.SetFullscreenOfferAsSeenThisSession("A");
        Assert.Equal("B", Fullscreen(shop));
        shop.SetFullscreenOfferAsSeenThisSession("B");
        Assert.Equal("C", Fullscreen(shop));
        shop.SetFullscreenOfferAsSeenThisSession("C");
        Assert.Null(Fullscreen(shop));
        // the carousel still lists every running offer, highest priority first
        Assert.Equal(["A", "B", "C"], shop.GetMainMenuInAppIds(forFullscreen: false));
    }

    /// <summary>
    /// The no-ads offer leads the carousel when it is visible and no running pack sells it. To take
    /// the full screen it also needs the royal variant: in the second case it is listed but A is
    /// shown. In the third A sells NO_ADS itself, and in the fourth the offer is not visible.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "VURO_NO_ADS", "VURO_NO_ADS,A", "VURO_NO_ADS,A")]
    [InlineData(false, true, false, "A", "VURO_NO_ADS,A", "A")]
    [InlineData(true, true, true, "A", "A", "A")]
    [InlineData(true, false, false, "A", "A", "A")]
    public void The_no_ads_offer_comes_first_when_it_may_be_shown_and_no_running_pack_sells_it(bool royal, bool noAdsVisible, bool packSellsNoAds,
        string fullscreen, string carousel, string forFullscreen)
    {
        (_royal, _noAdsVisible) = (royal, noAdsVisible);
        var (shop, _) = Build(("A", "G1", 2, packSellsNoAds));

        Assert.Equal(fullscreen, Fullscreen(shop));
        Assert.Equal(carousel, string.Join(",", shop.GetMainMenuInAppIds(forFullscreen: false)));
        Assert.Equal(forFullscreen, string.Join(",", shop.GetMainMenuInAppIds(forFullscreen: true)));
        // once shown in full screen this session, the no-ads offer gives way to the cyclic one
        shop.SetFullscreenOfferAsSeenThisSession(IShopUIService.NoAdsInAppId);
        Assert.Equal("A", Fullscreen(shop));
    }

    /// <summary>The offer packs of the shop's offers section sell once: each is on offer until its first purchase, never
    /// after, and with all bought the offers section has nothing on offer.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void An_offer_pack_sold_once_leaves_the_offers_with_its_purchase(int bought, bool onOffer)
    {
        // No cyclic offer is built, so what is active depends on the purchase count alone: 0 keeps
        // a pack on offer, 1 or 2 ends it.
        var (shop, _) = Build();
        _bought = bought;

        Assert.All(ShopUIService.ShopOfferIds, id => Assert.Equal(onOffer, shop.IsOfferActive(id)));
        Assert.Equal(onOffer, shop.IsAnyOfferActive());
    }
}
