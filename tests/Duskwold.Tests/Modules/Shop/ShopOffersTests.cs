/*
 * Checks what the shop puts on offer, with the real cyclic-offer services and shop installer
 * running over fakes for purchases, managers, unlocks, videos and the A/B test. Build writes the
 * offers into the shared table, wires a container, starts the cyclic offers and returns the shop
 * that a test then questions. The fakes answer from the test's own fields at the moment they are
 * called, so a field may be set after Build as well as before it. xUnit makes a new instance for
 * each case, so no purchase or seen offer carries over.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Services;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Shop.Domain;
using Duskwold.Modules.Shop.Installer;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Modules.Shop;

/// <summary>Which offer the main screen shows in full screen and lists in its carousel, over real offer groups, and
/// which packs the shop may offer.</summary>
public sealed class ShopOffersTests
{
    private sealed class Ports : ICyclicOffersAvailableService, ICyclicOffersEventsListener, ITimeProvider
    {
        /// <summary>
        /// The clock stands still, so an offer with the duration of 3600 that Build gives it cannot
        /// run out in the middle of a test.
        /// </summary>
        public int Time => 1_000_000;

        public bool IsOfferAvailable(ICyclicOfferStaticModel offer) => true;

        public void OnOfferTimerStarted(string inAppId)
        {
        }

        public void OnOfferTimerEnded(string inAppId)
        {
        }
    }

    private readonly DuskwoldGameStaticModel _table = new() { cyclicOffers = [] };
    /// <summary>
    /// The lambdas bound in Build capture this instance rather than the values, so a change to any
    /// of these fields shows in the next answer of the fakes.
    /// </summary>
    private bool _royal;
    private bool _noAdsVisible;
    private int _bought;

    private readonly HashSet<string> _owned = [];
    /// <summary>
    /// In-game ids that the purchase fake reports as bought once; an id missing from the set counts
    /// as bought zero times.
    /// </summary>
    private readonly HashSet<string> _boughtInGames = [];

    private (IShopOffers Shop, ICyclicOffersService Offers) Build(params (string Id, string Group, int Priority, bool SellsNoAds)[] offers)
    {
        // Each tuple becomes two rows under one id, the offer and the in-app product it sells. The
        // offer names its product through in_app_id, so leaving out either row would break the
        // pair.
        foreach (var (id, group, priority, sellsNoAds) in offers)
        {
            _table.cyclicOffers![id] = new CyclicOffersGameStaticModel { id = id, in_app_id = id, group_id = group, duration = 3600, fullscreen_priority = priority, max_purchases = 1 };
            // A pack sells no-ads by listing NO_ADS among its managers; an empty list stands for a
            // pack that does not.
            _table.inApps[id] = new DuskwoldInAppStaticModel { id = id, managers = sellsNoAds ? ["NO_ADS"] : [] };
        }
        var container = new DiContainer();
        var ports = new Ports();
        container.BindInstance(_table);
        container.BindInstance(new Log());
        // One object serves all three interfaces: every offer is available, timer events are
        // ignored and the time is fixed.
        container.BindInstance<ICyclicOffersAvailableService>(ports);
        container.BindInstance<ICyclicOffersEventsListener>(ports);
        container.BindInstance<ITimeProvider>(ports);
        container.Bind<ICyclicOffersRepository>().To<CyclicOffersRepository>().AsSingle();
        container.Bind<ICyclicOffersService>().To<CyclicOffersService>().AsSingle();
        container.BindInstance(CallLog.Create<IPurchaseService>([], c =>
        {
            c.Answers["GetTimesPurchased"] = _ => _bought;
            // The fake receives its arguments as an array. It writes the count, 1 or 0, into the
            // second one and derives its result from that count, so the two can never disagree.
            c.Answers["HasInGameBeenPurchasedBefore"] = a =>
            {
                a[1] = _boughtInGames.Contains((string)a[0]!) ? 1 : 0;
                return (int)a[1]! > 0;
            };
        }));
        container.BindInstance(CallLog.Create<IManagerService>([], c => c.Answers["HasManager"] = a => _owned.Contains((string)a[0]!)));
        container.BindInstance(CallLog.Create<ICyclicOffersUnlocks>([], c => c.Answers["IsShopPackUnlocked"] = _ => true));
        container.BindInstance(CallLog.Create<IVideosSystem>([], c => c.Answers["get_HasNoAdsVisible"] = _ => _noAdsVisible));
        container.BindInstance(CallLog.Create<INoAdsTypeAbTestService>([], c => c.Answers["IsRoyal"] = _ => _royal));
        new ShopModuleInstaller().InstallBindings(container);
        var cyclic = container.Resolve<ICyclicOffersService>();
        // The offers are initialized and refreshed before the shop is handed over, so a test finds
        // them already running and need not tick anything.
        cyclic.Initialize();
        cyclic.Refresh();
        return (container.Resolve<IShopOffers>(), cyclic);
    }

    /// <summary>
    /// Folds the try-pattern into one value, so that "no offer" can be asserted as null.
    /// </summary>
    private static string? Fullscreen(IShopOffers shop) => shop.TryGetFullscreenOffer(out var id) ? id : null;

    [Fact]
    public void The_full_screen_offer_is_the_highest_priority_first_group_on_a_tie_and_each_group_once_a_session()
    {
        // A and B tie on priority 3 and A wins because it is listed first; C follows with 1.
        // Marking A, B and C as seen in turn moves the answer to B, then C, then null.
        var (shop, _) = Build(("A", "G1", 3, false), ("B", "G2", 3, false), ("C", "G3", 1, false));
        Assert.Equal("A", Fullscreen(shop));
        Assert.True(shop.IsOfferActive("A") && shop.IsActiveCyclicOffer("B"));

        shop.SetFullscreenOfferSeenThisSession("A");
        Assert.Equal("B", Fullscreen(shop));
        shop.SetFullscreenOfferSeenThisSession("B");
        Assert.Equal("C", Fullscreen(shop));
        shop.SetFullscreenOfferSeenThisSession("C");
        Assert.Null(Fullscreen(shop));
        // the carousel still lists every running offer, highest priority first
        Assert.Equal(["A", "B", "C"], shop.GetMainMenuInAppIds(forFullscreen: false));
    }

    /// <summary>
    /// Row by row: the royal variant puts the no-ads offer first everywhere; without it the offer
    /// stays in the carousel but is left out of full screen; a running pack that sells NO_ADS
    /// removes it from both lists; and so does the offer not being visible.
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
        shop.SetFullscreenOfferSeenThisSession(ShopConstants.NO_ADS_IN_APP_ID);
        // In the first row the answer changes from the no-ads offer to A. In the other rows A was
        // already the answer, and the mark must not disturb it.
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
        var (shop, _) = Build();
        // Set after Build, which works because the purchase fake reads the field only when the
        // shop asks. The same count is given for every product.
        _bought = bought;

        // The count is pinned because Assert.All passes on an empty list, so the next check would
        // otherwise prove nothing if the catalogue lost its packs.
        Assert.Equal(10, ShopCatalogue.OfferPackIds.Count);
        Assert.All(ShopCatalogue.OfferPackIds, id => Assert.Equal(onOffer, shop.IsOfferActive(id)));
        // Build was given no cyclic offers, so the packs alone decide this answer.
        Assert.Equal(onOffer, shop.IsAnyOfferActive());
    }

    /// <summary>A pack of managers is offered only while the player lacks enough of its managers: the master pack
    /// needs two missing, the welcome pack none; a pack without managers always passes, as does any other product.</summary>
    [Theory]
    [InlineData("VURO_MASTER_PACK", new[] { "A", "B", "C" }, new[] { "A", "B" }, false)]
    [InlineData("VURO_MASTER_PACK", new[] { "A", "B", "C" }, new[] { "A" }, true)]
    [InlineData("VURO_WELCOME_PACK", new[] { "A" }, new[] { "A" }, true)]
    [InlineData("VURO_PRO_PACK", new[] { "A" }, new[] { "A" }, false)]
    [InlineData("VURO_PRO_PACK", new string[0], new string[0], true)]
    [InlineData("VURO_FOREMAN", new[] { "FOREMAN" }, new[] { "FOREMAN" }, true)]
    public void A_pack_of_managers_is_offered_while_enough_of_them_are_missing(string inAppId, string[] managers, string[] owned, bool available)
    {
        // With managers A, B and C, owning A and B leaves one missing, too few for the master
        // pack's two, while owning only A leaves two and passes. VURO_FOREMAN stays available
        // although its manager is owned, because it is not treated as a pack.
        var (shop, _) = Build();
        _table.inApps[inAppId] = new DuskwoldInAppStaticModel { id = inAppId, managers = [.. managers] };
        _owned.UnionWith(owned);

        Assert.Equal(available, shop.IsInAppAvailable(inAppId));
        // All is true for an empty list, so the pack without managers counts as fully owned and
        // yet, by the check above, is still available.
        Assert.Equal(managers.All(_owned.Contains), shop.HasAllInAppContent(inAppId));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_no_ads_product_is_available_while_the_no_ads_offer_may_be_shown(bool visible, bool available)
    {
        // The A/B variant stays at its default of false in both rows, so visibility alone decides
        // whether the product is available.
        _noAdsVisible = visible;
        var (shop, _) = Build();

        Assert.Equal(available, shop.IsInAppAvailable(ShopCatalogue.NoAdsAvailabilityId));
    }

    [Theory]
    [InlineData(0, "DUNGEON_EXTRA_HERO_01")]
    [InlineData(1, "DUNGEON_EXTRA_HERO_02")]
    [InlineData(2, null)]
    public void The_dungeons_hero_places_are_sold_in_order_until_both_are_bought(int bought, string? next)
    {
        var (shop, _) = Build();
        // Take marks the first places as bought: with 1 the first is gone and the second is next,
        // with 2 none is left and the id must come back as null.
        _boughtInGames.UnionWith(ShopCatalogue.DungeonHeroSlotInGames.Take(bought));

        Assert.Equal(next != null, shop.TryGetFirstPurchasableDungeonHeroSlot(out var inGameId));
        Assert.Equal(next, inGameId);
    }
}
