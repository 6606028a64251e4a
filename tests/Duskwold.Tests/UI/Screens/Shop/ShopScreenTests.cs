/*
 * Drives the legacy shop, the new shop and the full-screen offer through a screen fixture. The
 * constructor binds the content's rows, the desktop store, the real shop and free chest modules,
 * and recorded ports for the rest. A test sets its fields, opens a menu, taps or scrolls, steps
 * some frames, and then reads the widgets and the recorded calls. The fields are the shared state:
 * the ports' answers read them when called, so after changing one with a menu open the test calls
 * Refresh to see the effect. Some answers write back, as a gem pack purchase does to _bought and a
 * chest spin to _spin.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Framework.Collections;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Save;
using Duskwold.Modules.FreeTimedChest.Installer;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Modules.Shop.Installer;
using Duskwold.Platform.Store;
using Duskwold.TestSupport;
using Duskwold.Server.Model;
using Duskwold.Tests.Content;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Shop.Installer;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Witch.Services;
using Newtonsoft.Json;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>
/// The shop built alone over the content's in-app and gem-pack rows and the desktop store: which sections it shows
/// by the features open, a manager already owned, a press that buys, and navigation into a section.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class ShopScreenTests : IDisposable
{
    /// <summary>
    /// Calls written as text, such as "Save()", in the order they came. A port created with a list
    /// of its own leaves no trace here.
    /// </summary>
    private readonly List<string> _calls = [];
    /// <summary>
    /// Holds manager ids as HasManager receives them, so "FOREMAN" and not the in-app id
    /// "VURO_FOREMAN" that sells it.
    /// </summary>
    private readonly HashSet<string> _owned = ["FOREMAN"];
    private readonly ScreenFixture _screen = new();
    /// <summary>
    /// A directory of its own for each test keeps the preferences, such as the last offer shown in
    /// full screen, from reaching another test.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("shop").FullName;
    /// <summary>
    /// Opens the heroes together with the chests, keys and gold sections. The free chest needs it
    /// as well, along with _newShop.
    /// </summary>
    private bool _heroes;
    /// <summary>
    /// Handed to the shop as this same list, so a card added here appears at the next Refresh.
    /// </summary>
    private readonly List<IWitchCardOfferUIModel> _cardOffers = [];
    private readonly Clock _clock = new();
    /// <summary>
    /// Chooses the shop layout and, through IsOnSale, puts the welcome pack on sale. OpenNew sets
    /// it; a test of the legacy shop leaves it false.
    /// </summary>
    private bool _newShop;
    /// <summary>
    /// Chooses between the legacy and the royal picture of the no-ads offer.
    /// </summary>
    private bool _legacyNoAds;
    /// <summary>
    /// Purchases allowed by in-app id. Having an entry here is also what makes an id a cyclic
    /// offer, so an id without one has no static model.
    /// </summary>
    private readonly Dictionary<string, int> _allowances = [];
    /// <summary>
    /// Purchases made by id, for in-apps and gem packs alike. A missing id counts as 0.
    /// </summary>
    private readonly Dictionary<string, int> _bought = [];
    /// <summary>
    /// Packs unlocked besides the welcome pack. Removing one ends its offer at the next Refresh.
    /// </summary>
    private readonly HashSet<string> _offersOnSale = [];
    /// <summary>
    /// Seconds left for the running offer, the same for whichever group is asked.
    /// </summary>
    private int _offerSecondsLeft;
    /// <summary>
    /// Position on the free chest's path: an even turn gives "common" and an odd one "rare".
    /// </summary>
    private int _freeChestTurn;
    /// <summary>
    /// The last spin a claim asked for, with the callbacks that end it. It stays null until the
    /// claim is pressed, and the test itself decides when and how the spin is answered.
    /// </summary>
    private (string Spin, Action<GachaPrizesModel[]> Granted, Action<int> Failed)? _spin;

    /// <summary>The server clock, moved by hand.</summary>
    private sealed class Clock : ITimeProvider
    {
        /// <summary>
        /// Counted in seconds. It moves when a test writes it and not as frames are stepped.
        /// </summary>
        public int Time { get; set; } = 1_000_000;
    }

    /// <summary>What the shop service needs to claim the free chest besides the popups: the chest's spin (the test
    /// answers it through <paramref name="launchSpin"/>), the opening, the analytics and the game's delays.</summary>
    internal static void BindFreeChestClaimPorts(DiContainer container, EngineLoop engine, List<string> calls, Func<object?[], object?>? launchSpin = null)
    {
        // Whichever chest is asked for, its static model carries the same spin id, which is what
        // the claim must pass to LaunchSpin.
        container.BindInstance(CallLog.Create<IChestsSystem>(calls, c =>
            c.Answers["GetStaticModel"] = _ => CallLog.Create<IChestStaticModel>([], s => s.Answers["get_SpinId"] = _ => "COMMON_CHEST_SPIN")));
        container.BindInstance(CallLog.Create<IChestRewardsService>(calls, c =>
        {
            // Without launchSpin no answer is registered for the spin, which suits a caller that
            // never claims the chest.
            if (launchSpin != null)
                c.Answers["LaunchSpin"] = launchSpin;
            c.Answers["CreateChestRewards"] = _ => Array.Empty<IChestReward>();
        }));
        container.BindInstance(CallLog.Create<IRewardScreens>(calls));
        container.BindInstance(CallLog.Create<IAnalyticsService>(calls));
        // The delays and the cancellation source come from the caller's engine, so the caller must
        // keep that engine alive as long as the container's services are in use.
        container.BindInstance(engine.Delay);
        container.BindInstance(new GameCancellationTokenSource(engine.Application));
    }

    /// <summary>
    /// No menu is opened here. Each test sets its fields first and then opens the one it needs, so
    /// that the cards are first drawn from the state it wants.
    /// </summary>
    public ShopScreenTests() => _screen.Show(new ShopScreensInstaller(), bind: container =>
    {
        // The rows are the content's own, so amounts expected further down, such as the welcome
        // pack's 100 and 1,000, change with these files.
        var gameData = Path.Combine(ContentSet.ContentRoot(), "bundle", "gameData");
        var table = new DuskwoldGameStaticModel();
        foreach (var (id, row) in JsonConvert.DeserializeObject<Dictionary<string, DuskwoldInAppStaticModel>>(File.ReadAllText(Path.Combine(gameData, "inApps.json")))!)
            table.inApps[id] = row;
        foreach (var (id, row) in JsonConvert.DeserializeObject<Dictionary<string, DuskwoldInGameStaticModel>>(File.ReadAllText(Path.Combine(gameData, "inGames.json")))!)
            table.inGames[id] = row;
        container.BindInstance(table);
        // The same table is bound under its class and its interface, so both ways of asking reach
        // the same rows.
        container.BindInstance<IGameStaticModel>(table);
        container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
        container.Bind<IStoreCatalogue>().To<StaticModelStoreCatalogue>().AsSingle();
        DesktopStore.Bind(container);
        container.BindInstance(CallLog.Create<IAnalyticsProvider>([]));
        // An answer gets the call's arguments as an array. Writing into the array is how it fills
        // an out argument, and it returns null where the method has no result.
        container.BindInstance(CallLog.Create<IPurchaseService>(_calls, c =>
        {
            // The answers return object, and a boxed number unboxes to its own type alone, hence
            // the casts to double.
            c.Answers["GetInAppBaseResourceAmount"] = a => (double)table.inApps[(string)a[0]!].GetResourceReward((string)a[1]!);
            c.Answers["GetInGameFirstPurchaseExtraResourceAmount"] = a => (double)table.inGames[(string)a[0]!].GetResultResourceFirstPurchaseExtraAmount((string)a[1]!);
            c.Answers["HasInGameBeenPurchasedBefore"] = a =>
            {
                // The count goes out through the second argument, and the result says whether it
                // is above zero.
                a[1] = _bought.GetValueOrDefault((string)a[0]!);
                return (int)a[1]! > 0;
            };
            // the server grants a gem pack at once
            c.Answers["PurchaseInGame"] = a =>
            {
                // The purchase is counted before the callback runs, so a redraw started by the
                // callback already sees the pack as bought.
                _bought[(string)a[0]!] = _bought.GetValueOrDefault((string)a[0]!) + 1;
                ((Action<GachaPrizesModel[]>?)a[2])?.Invoke([]);
                return null;
            };
            // Reads the same counts as the gem packs, so a test can mark any pack as bought by
            // writing _bought.
            c.Answers["GetTimesPurchased"] = a => _bought.GetValueOrDefault((string)a[0]!);
        }));
        container.BindInstance(CallLog.Create<IPurchasePopups>(_calls, c =>
        {
            // The waiting popup hands control back at once in both directions, so a purchase goes
            // on without a real popup to open or close.
            c.Answers["ShowWaiting"] = a => Run(a[0]);
            c.Answers["HideWaiting"] = a => Run(a[0]);
        }));
        BindFreeChestClaimPorts(container, _screen.Engine, _calls, a =>
        {
            // The spin is stored and left unanswered, which holds the claim in the state between
            // the press and the server's reply.
            _spin = ((string)a[0]!, (Action<GachaPrizesModel[]>)a[1]!, (Action<int>)a[2]!);
            return null;
        });
        container.BindInstance<ITimeProvider>(_clock);
        // Read at each call, so a test can switch the layout while services already exist.
        container.BindInstance(CallLog.Create<IShopTypeABTestService>(_calls, c => c.Answers["IsNew"] = _ => _newShop));
        container.BindInstance(CallLog.Create<INoAdsTypeAbTestService>(_calls, c => c.Answers["IsLegacy"] = _ => _legacyNoAds));
        container.BindInstance(CallLog.Create<IWitchDeckUIService>(_calls, c =>
        {
            c.Answers["GetUsableCardUIModels"] = _ => Array.Empty<IWitchCardUIModel>();
            c.Answers["SimulateDeckUsableCards"] = _ => Array.Empty<IWitchCardUIModel>();
        }));
        container.BindInstance(CallLog.Create<IGlobalsSystem>(_calls, c =>
        {
            // The cooldown is the one text set here: "1d 2h" is 86,400 + 7,200 = 93,600 seconds.
            // Any other key gets back the default its caller passed.
            c.Answers["GetString"] = a => (string)a[0]! == "FREE_TIMED_CHEST_COOLDOWN" ? "1d 2h" : a[1];
            c.Answers["GetInt"] = a => a[1];
            c.Answers["TryGetInt"] = a =>
            {
                // A storage box adds 120 minutes, so two of them read "+4h". For another key the
                // result is false and the number is not to be used.
                a[1] = 120;
                return (string)a[0]! == "STORAGE_BOX_TIME_ADDED_IN_MINUTES";
            };
        }));
        container.BindInstance(CallLog.Create<ISaveService>(_calls));
        container.BindInstance(CallLog.Create<IChestPathsService>(_calls, c =>
        {
            c.Answers["TryGetNext"] = a =>
            {
                // The chest is worked out from the turn at each call, so it changes as soon as the
                // path has advanced.
                a[1] = _freeChestTurn % 2 == 0 ? "common" : "rare";
                return true;
            };
            // Moves the path one chest on and reports success, as the turn is at least 1 after the
            // increment.
            c.Answers["TryAdvance"] = _ => ++_freeChestTurn > 0;
        }));
        container.BindInstance(CallLog.Create<IChestsUIService>(_calls, c => c.Answers["GetChestIcon"] = a => "icon_chest_" + a[0]));
        container.BindInstance(CallLog.Create<IPrettifierService>([], c =>
        {
            // Writes whole numbers with the invariant culture, so 1000 is "1,000" on a machine
            // with any regional settings, and nothing is shortened.
            static object Whole(object?[] a) => Convert.ToDouble(a[0], CultureInfo.InvariantCulture).ToString("N0", CultureInfo.InvariantCulture);
            c.Answers["ToShortPrettyNumber"] = Whole;
            c.Answers["ToShortNumber"] = Whole;
        }));
        // The free chest and the shop run with their own modules, so their rules are under test,
        // fed by the clock, the globals and the chest path bound here.
        new FreeTimedChestInstaller().InstallBindings(container);
        new ShopModuleInstaller().InstallBindings(container);
        // The unlocks and the gameplay features both go by IsOnSale, so the two ways of asking
        // about a pack cannot disagree.
        container.BindInstance(CallLog.Create<ICyclicOffersUnlocks>([], c => c.Answers["IsShopPackUnlocked"] = a => IsOnSale((string)a[0]!)));
        container.BindInstance(CallLog.Create<ICyclicOffersService>([], c =>
        {
            c.Answers["IsCyclicOffer"] = a => _allowances.ContainsKey((string)a[0]!);
            // An id without an allowance has no static model, in step with IsCyclicOffer just
            // above.
            c.Answers["FindStaticModel"] = a => _allowances.TryGetValue((string)a[0]!, out var allowance)
                ? CallLog.Create<ICyclicOfferStaticModel>([], o =>
                {
                    o.Answers["get_MaxPurchases"] = _ => allowance;
                    o.Answers["get_GroupId"] = _ => "GROUP";
                })
                : null;
            // Any group gives a running offer with _offerSecondsLeft, which the card turns into
            // its "Ends in" text.
            c.Answers["FindOffersGroup"] = _ => CallLog.Create<ICyclicOffersGroupController>([], g => g.Answers["get_ActiveOffer"] = _ =>
                CallLog.Create<IActiveCyclicOfferModel>([], o => o.Answers["get_RemainingTime"] = _ => _offerSecondsLeft));
        }));
        container.BindInstance(CallLog.Create<IWitchCardOffersUIService>(_calls, c =>
        {
            c.Answers["GetCardOfferUIModels"] = _ => _cardOffers;
            // the server took the gems: the card is claimed and the purchase ends well
            c.Answers["PurchaseCardOffer"] = args =>
            {
                // Written down before the success callback, so the purchase stands in the list
                // ahead of whatever the redraw calls.
                _calls.Add("PurchaseCardOffer(" + args[0] + ")");
                ((Action?)args[1])?.Invoke();
                return null;
            };
        }));
        // The store's file lies in this test's own folder, which is why Dispose may delete the
        // folder whole.
        container.BindInstance(new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), new Log()));
        container.BindInstance(CallLog.Create<INewsService>(_calls));
        container.BindInstance(CallLog.Create<IManagerService>(_calls, c => c.Answers["HasManager"] = a => _owned.Contains((string)a[0]!)));
        // the managers' bonuses as the content gives them; the pickaxes held 10 at a time, one made every 10 minutes
        container.BindInstance(CallLog.Create<IManagersBonusService>([], c => c.Answers["GetManagersTotalBonus"] = a =>
            ((IEnumerable<string>)a[1]!).Sum(manager => ManagerBonuses.GetValueOrDefault((manager, (string)a[0]!)))));
        container.BindInstance(CallLog.Create<IResourceGeneratorsSystem>([], c => c.Answers["GetResourceGenerator"] = _ =>
            CallLog.Create<IResourceGeneratorController>([], g =>
            {
                // The two maximums are equal, so the cards start from a plain 10. One pickaxe
                // every 600 seconds makes 3600 / 600 = 6 an hour.
                g.Answers["get_MaxAmount"] = _ => 10;
                g.Answers["get_MaxAmountWithoutMultiplier"] = _ => 10;
                g.Answers["get_ProducedAmount"] = _ => 1;
                g.Answers["get_TotalTimeUnscaled"] = _ => 600f;
            })));
        container.BindInstance(CallLog.Create<ICurrencyService>(_calls));
        // the player's own jewel is the ruby
        container.BindInstance(CallLog.Create<IJewelsService>([], c => c.Answers["TransformJewel"] = a => (string)a[0]! switch
        {
            "jewel" => "ruby",
            "jewel_a" => "emerald",
            "jewel_b" => "sapphire",
            var other => other,
        }));
        container.BindInstance(CallLog.Create<IChestsUIModelsService>(_calls, c => c.Answers["GetChestNameLocalized"] = a => "Chest " + a[0]));
        container.BindInstance(CallLog.Create<IGameplayFeaturesUIService>(_calls, c =>
        {
            c.Answers["get_AreManagersUnlocked"] = _ => true;
            // The no-ads manager is the one kept closed, so its card must be missing from the
            // managers shown.
            c.Answers["IsManagerUnlocked"] = a => (string)a[0]! != "VURO_NO_ADS";
            c.Answers["IsShopOfferUnlocked"] = a => IsOnSale((string)a[0]!);
            // The free chest needs both the new shop and the heroes, so a new shop opened before
            // the heroes has no chest in its carousel.
            c.Answers["get_IsFreeChestUnlocked"] = _ => _newShop && _heroes;
            // These are property getters, which the recorded port knows by their "get_" names. The
            // witch's sections are open from the start.
            foreach (var witch in new[] { "IsWitchUnlocked", "IsShopSectionMonsterEyesUnlocked", "IsShopSectionArcanaUnlocked" })
                c.Answers["get_" + witch] = _ => true;
            // These four follow _heroes together, so one flag opens the chests, keys and gold
            // sections at the next Refresh.
            foreach (var heroes in new[] { "AreHeroesUnlocked", "IsShopSectionChestsUnlocked", "IsShopSectionKeysUnlocked", "IsShopSectionGoldUnlocked" })
                c.Answers["get_" + heroes] = _ => _heroes;
        }));
    });

    /// <summary>Whether a pack's shop pack is unlocked: the new shop's carousel sells the welcome pack.</summary>
    private bool IsOnSale(string inAppId) => _newShop && inAppId == "VURO_WELCOME_PACK" || _offersOnSale.Contains(inAppId);

    /// <summary>
    /// Bonuses by manager and kind; a pair not listed counts as 0. The dwarfs' capacity of 5 is a
    /// multiple of the base 10: the legacy card reads it as "+50", while the new one adds it to the
    /// base, 10 + 50 = 60, and writes "x6".
    /// </summary>
    private static readonly Dictionary<(string Manager, string Bonus), float> ManagerBonuses = new()
    {
        [("FOREMAN", "EXTRA_BUILD_JOBS")] = 1f,
        [("GNOME_SQUAD", "OUTPUT_MULTIPLIER")] = 2f,
        [("DWARF_COLLECTORS", "PICKAXE_CAPACITY")] = 5f,
        [("DWARF_COLLECTORS", "PICKAXE_GENERATION_EXTRA_AMOUNT")] = 1f,
    };

    public void Dispose()
    {
        // The screens go first, because the preference store they use keeps its file in the folder
        // deleted next.
        _screen.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Calls a callback that arrives as a plain object and returns the null a recorded method
    /// without a result needs. The callback must not be null.
    /// </summary>
    private static object? Run(object? action)
    {
        ((Action)action!)();
        return null;
    }

    /// <summary>
    /// Opens the legacy shop and returns it once it can be used: the close button being tappable
    /// shows that the menu is up, and 20 more frames let it settle. Set the fields that decide the
    /// sections before calling this.
    /// </summary>
    private ShopMenu Open(ShopMenuController controller)
    {
        controller.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(ShopMenu.CloseButtonName), "the shop");
        _screen.Step(20);
        return Assert.IsType<ShopMenu>(_screen.Menus.TopmostMenu);
    }

    /// <summary>Every card's title reads whole on its card, the longest names ("Vial of astral essence") too: a name
    /// longer than a line takes two and a smaller type, and is never cut.</summary>
    [Fact]
    public void Every_cards_title_reads_whole()
    {
        // With the heroes open, the chests, keys and gold cards are drawn as well, so their titles
        // are checked too.
        _heroes = true;
        var shop = Open(_screen.Controller<ShopMenuController>());
        var titles = shop.Sections.SelectMany(s => s.Items)
            .SelectMany(i => i.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Text>(includeInactive: true)).Where(t => t.SceneObject.Name == "Title" && t.Value.Length > 0).ToList();
        // Proves that the search found titles, the long one among them; the check of all titles
        // would also pass on an empty list.
        Assert.Contains("Vial of astral essence", titles.Select(t => t.Value));
        // A title counts as cut if the layout says so or if its last glyph is an ellipsis.
        Assert.All(titles, t => Assert.False(t.Layout.IsTruncated || t.Layout.Glyphs is [.., { Codepoint: '…' }], $"\"{t.Value}\" is cut on its card"));
    }

    /// <summary>Every offer card of the shop shows each currency and card its pack pays (the welcome pack its gold
    /// beside its gems), as the content's row lists them; storage boxes read as the time they add.</summary>
    [Fact]
    public void Every_offer_card_shows_everything_its_pack_gives()
    {
        // Puts each offer on sale, so that the cards are active and their texts are found by the
        // search below.
        _offersOnSale.UnionWith(ShopConstants.ShopOfferIds);
        var shop = Open(_screen.Controller<ShopMenuController>());
        var table = _screen.Resolve<DuskwoldGameStaticModel>();
        var offers = shop.Sections.Single(s => s.SectionId == eShopSubSection.Offers).Items.Where(i => ShopConstants.ShopOfferIds.Contains(i.Id)).ToList();
        // The count comes first, since a card missing from the list would otherwise go unnoticed
        // by the check over all of them.
        Assert.Equal(ShopConstants.ShopOfferIds.Count, offers.Count);
        Assert.All(offers, offer =>
        {
            var row = table.inApps[offer.Id];
            // Texts on inactive objects are left out, so an amount that is in the card but hidden
            // does not count as shown.
            var shown = offer.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Text>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Value).ToList();
            for (var i = 0; i < row.GetResourcesCount(); i++)
            {
                var (resource, amount) = (row.GetResourceType(i)!, row.GetResourceAmount(i));
                // The form depends on the resource: a storage box is worth 2 hours, so 2 boxes
                // give "+4h"; an arcane gives "x3" for 3; another resource is a plain number such
                // as "1,000".
                var expected = resource == CurrencyConstants.CURRENCY_STORAGE_BOX ? "+" + amount * 2 + "h"
                    : resource.StartsWith(ShopOfferContentArcaneWidget.ArcanePrefix, StringComparison.Ordinal) ? "x" + amount
                    : amount.ToString("N0", CultureInfo.InvariantCulture);
                Assert.True(shown.Contains(expected), $"{offer.Id} pays {amount} {resource}, its card shows {string.Join(", ", shown)}");
            }
        });
    }

    /// <summary>
    /// Begins in the legacy shop before the heroes, buys there, then opens the heroes in the same
    /// menu, so it also shows that Refresh is enough to bring in new sections.
    /// </summary>
    [Fact]
    public void The_shop_shows_what_the_open_features_sell_and_buys_what_is_pressed()
    {
        var controller = _screen.Controller<ShopMenuController>();
        var shop = Open(controller);

        // the offers are always there (saying there are none), the arcana as soon as the witch is
        Assert.Equal([eShopSubSection.Gems, eShopSubSection.Offers, eShopSubSection.MonsterEyes, eShopSubSection.Arcana, eShopSubSection.Managers],
            shop.Sections.Where(s => s.SceneObject.ActiveSelf).Select(s => s.SectionId));
        Assert.False(shop.SectionButtons.Single(b => b.Categories.Contains(eShopSubSection.Chests)).Interactable, "no chest is for sale before the heroes");
        // a manager owned shows so, one whose feature is closed is not offered
        var managers = shop.Sections.Single(s => s.SectionId == eShopSubSection.Managers);
        Assert.Equal(["VURO_FOREMAN", "VURO_GNOME_SQUAD", "VURO_DWARF_COLLECTORS"], managers.Items.Where(i => i.SceneObject.ActiveSelf).Select(i => i.Id));
        // FOREMAN is in _owned from the start, so this card shows its owned side and hides the
        // side that sells.
        var foreman = (ManagerInAppWidget)managers.Items.Single(i => i.Id == "VURO_FOREMAN");
        Assert.True(foreman.PurchasedContent!.ActiveSelf && !foreman.NotPurchasedContent!.ActiveSelf);
        Assert.Equal("Owned", foreman.OwnedLabel!.Value);
        Assert.Equal("Twice the goods from every producer.", ((ManagerInAppWidget)managers.Items.Single(i => i.Id == "VURO_GNOME_SQUAD")).QuoteLabel!.Value);

        // A buy button is named by the prefix and the in-app id, which lets the test press one
        // exact card.
        _screen.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_02");
        _screen.Step(2);
        // Just the start of the entry is compared, because the callbacks passed to the purchase
        // follow in the text.
        Assert.Contains(_calls, c => c.StartsWith("PurchaseInApp(InAppData { id = VURO_GEMS_PACK_02, context = shop }", StringComparison.Ordinal));

        // with the heroes the chests open; navigation to the keys lands on the chests, whose button is then selected
        _heroes = true;
        // The open menu does not watch the flag; Refresh makes it ask for the unlocked sections
        // again.
        shop.Refresh();
        Assert.Contains(shop.Sections, s => s.SectionId == eShopSubSection.Chests && s.SceneObject.ActiveSelf);
        // The keys share the button that carries the chests among its categories, so that button
        // is the one looked up below.
        controller.ScrollToSection(eShopSection.Items, eShopSubSection.Keys, null);
        _screen.Step(60);
        Assert.True(_screen.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_KEYS_PACK_01"));
        Assert.True(shop.SectionButtons.Single(b => b.Categories.Contains(eShopSubSection.Chests)).IsSelected);

        // closing clears the offers' marks
        _screen.Tap(ShopMenu.CloseButtonName);
        // Closing takes some frames, and the marks are looked for once it has had time to finish.
        _screen.Step(40);
        Assert.Contains("Forget(HAS_OFFERS)", _calls);
        Assert.Contains("Forget(HAS_ARCANES_OFFER)", _calls);
    }

    /// <summary>The section buttons follow the list: the button of the last section whose banner has risen to the top
    /// is the one selected, the managers' once the list is dragged to its end and the gems' again back at its top.</summary>
    [Fact]
    public void The_section_buttons_follow_the_list_as_it_scrolls()
    {
        var controller = _screen.Controller<ShopMenuController>();
        var shop = Open(controller);
        // Lists all selected buttons, so comparing it with a single name also proves that no
        // second button is lit.
        string[] Selected() => shop.SectionButtons.Where(b => b.IsSelected).Select(b => b.SceneObject.Name).ToArray();
        string[] Button(eShopSubSection first) => [ShopMenu.SectionButtonPrefix + first];
        Assert.Equal(Button(eShopSubSection.Gems), Selected());

        controller.ScrollToSection(eShopSection.Items, eShopSubSection.Arcana, null);
        _screen.Step(60);
        // A button is named after the first section it stands for. The arcana are reached through
        // the button named after the monster eyes.
        Assert.Equal(Button(eShopSubSection.MonsterEyes), Selected());

        DragToEnd(shop, towardsEnd: true);
        Assert.Equal(Button(eShopSubSection.Managers), Selected());
        DragToEnd(shop, towardsEnd: false);
        Assert.Equal(Button(eShopSubSection.Gems), Selected());
    }

    /// <summary>Drags the list by the player's finger until it stands at its end (or its top).</summary>
    private void DragToEnd(ShopMenu shop, bool towardsEnd)
    {
        // The normalized position is 1 at the top and 0 at the end, with 0.001 allowed for
        // rounding.
        bool There() => towardsEnd ? shop.ScrollView!.VerticalNormalizedPosition <= 0.001f : shop.ScrollView!.VerticalNormalizedPosition >= 0.999f;
        var list = _screen.Find("List").ScreenRect;
        var x = list.Left + 40f;
        // Screen y grows downwards, so the low point lies 40 above the list's bottom edge and the
        // high one 40 below its top. Dragging from low to high moves the list towards its end.
        var (low, high) = (new System.Numerics.Vector2(x, list.Bottom - 40f), new System.Numerics.Vector2(x, list.Top + 40f));
        // At most 30 drags are made, so a list that does not move ends in the failed check below
        // and not in an endless loop.
        for (var drags = 0; drags < 30 && !There(); drags++)
        {
            _screen.Drag(towardsEnd ? low : high, towardsEnd ? high : low, frames: 20);
            // The frames between drags let the list come to rest before its position is read
            // again.
            _screen.Step(30);
        }
        Assert.True(There(), towardsEnd ? "the list reached its end" : "the list came back to its top");
    }

    /// <summary>A way into the list that it cannot follow is logged: a section it lacks leaves the list where it is, an
    /// item its section lacks still brings up the section's banner.</summary>
    [Theory]
    [InlineData(eShopSubSection.Keys, null, "[Error] could not find tabContent with id = Keys", false)]
    [InlineData(eShopSubSection.Managers, "NO_SUCH_PACK", "[Error] could not find widget with id = NO_SUCH_PACK in tabContent = " + ShopMenu.SectionPrefix + "Managers", true)]
    public void A_way_to_a_section_or_item_the_old_list_lacks_is_logged(eShopSubSection subSection, string? id, string logged, bool scrolls)
    {
        var shop = Open(_screen.Controller<ShopMenuController>());
        // The list must start at its top, or a position below 0.5 afterwards would not prove that
        // it moved.
        Assert.Equal(1f, shop.ScrollView!.VerticalNormalizedPosition, 3);

        // The returned value is dropped; the jump is instant, and the frames stepped next are
        // enough for it to show.
        _ = shop.ScrollToSection(subSection, id, instant: true);
        _screen.Step(10);

        Assert.Contains(logged, _screen.Problems);
        // The keys section is missing, as the heroes are closed, so the list stays at 1. The
        // managers section exists far down the list, so its banner takes the position below 0.5
        // even though the item is unknown.
        Assert.Equal(scrolls, shop.ScrollView.VerticalNormalizedPosition < 0.5f);
    }

    /// <summary>The texts of a card's content lines, in the order they are drawn, with their figures.</summary>
    private List<string> Lines(string inAppId) =>
        _screen.Menus.TopmostMenu!.SceneObject.GetComponentsInChildren<InAppWidget>(includeInactive: true).Single(w => w.InAppStaticId == inAppId)
            .SceneObject.GetComponentsInChildren<ShopOfferContentBaseWidget>(includeInactive: true)
            .SelectMany(line => line is ResourceExtendedContentWidget figures
                ? new[] { line.Label!.Value, figures.CurrentValueLabel!.Value, figures.NextValueLabel!.Value }
                : [line.Label!.Value])
            .ToList();

    /// <summary>
    /// Both layouts are given the same packs, so a difference in the expected lines comes from the
    /// layout and not from the content.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_and_manager_cards_list_what_the_packs_give_beyond_their_gems(bool newShop)
    {
        if (newShop)
            OpenNew();
        else
            Open(_screen.Controller<ShopMenuController>());

        Assert.Equal(["x3"], Lines("VURO_WITCH_DECK_PACK"));
        // Two storage boxes of 120 minutes each make 4 hours.
        Assert.Equal(["+4h"], Lines("VURO_MASTER_PACK"));
        Assert.Equal(["+1"], Lines("VURO_DESTINY_PACK"));
        // The bonus of 2 is a multiplier: the legacy card writes the bare figure, and the new one
        // puts it into a sentence.
        Assert.Equal([newShop ? "<b>x2</b> goods from producers" : "x2"], Lines("VURO_GNOME_SQUAD"));
        // the dwarfs: five times the base capacity of 10 more, and one pickaxe more with each of the 6 made an hour
        Assert.Equal(newShop ? ["<b>x6</b> pickaxe storage", "10", "60", "<b>x2</b> pickaxes/h", "6", "12"] : ["+50"],
            Lines("VURO_DWARF_COLLECTORS"));
        // The no-ads manager is not in the bonus table and must have no content line at all.
        Assert.Empty(Lines("VURO_NO_ADS"));
    }

    [Fact]
    public void The_full_screen_offer_shows_what_the_pack_holds_buys_it_and_runs_the_callback_once_closed()
    {
        // Counts the runs of the callback and not just whether it ran, so a second run would be
        // noticed.
        var hidden = 0;
        _screen.Resolve<IFullscreenOfferMenu>().ShowMenu("VURO_FIRST_PACK", () => hidden++);
        _screen.StepUntil(() => _screen.CanTap(FullscreenOfferMenu.PurchaseButtonName), "the full-screen offer");
        var menu = Assert.IsType<FullscreenOfferMenu>(_screen.Menus.TopmostMenu);
        var offer = menu.Chosen!;
        Assert.Equal("Seer's Pack", offer.OfferNameLabel!.Value);
        // A line counts as shown when the object holding its icon is active, so lines the pack
        // does not use are left out.
        Assert.Equal(["x60", "x5"], offer.ContentLines.Where(l => l.Icon.SceneObject.Parent!.ActiveSelf).Select(l => l.Amount.Value));
        Assert.False(offer.MaxPurchasesWidget!.TimesPurchasedContent!.ActiveSelf, "an offer bought once shows no count");
        // Showing the offer stores its id, and the test's own preference store is where it is read
        // back.
        Assert.Equal("VURO_FIRST_PACK", _screen.Resolve<PreferenceStore>().GetString(ShopConstants.LAST_SHOWN_FULLSCREEN_INAPP_ID_KEY));

        _screen.Tap(FullscreenOfferMenu.PurchaseButtonName);
        _screen.Step(2);
        Assert.Contains(_calls, c => c.StartsWith("PurchaseInApp(InAppData { id = VURO_FIRST_PACK, context = shop }", StringComparison.Ordinal));
        // The purchase port has no answer here, so the purchase is neither granted nor refused;
        // the offer must stay open and the callback must wait.
        Assert.Equal(0, hidden);

        _screen.Tap(FullscreenOfferMenu.CloseButtonName);
        _screen.StepUntil(() => hidden > 0, "the offer closed");
        // Steps on after the first run of the callback, so that a repeated one would have time to
        // come.
        _screen.Step(30);
        Assert.Equal(1, hidden);
        Assert.Null(_screen.Menus.TopmostMenu);
    }

    /// <summary>
    /// After a purchase the full-screen offer stays while its pack is still on sale and closes once it is not; a failed
    /// purchase shows the connection error with its code and a cancelled one nothing, the offer open in both.
    /// </summary>
    [Theory]
    [InlineData("granted, still on sale", true, false)]
    [InlineData("granted, sold out", false, false)]
    [InlineData("failed", true, true)]
    [InlineData("cancelled", true, false)]
    public void After_a_purchase_the_full_screen_offer_stays_while_its_pack_is_on_sale_and_a_failure_shows_the_connection_error(string outcome,
        bool staysOpen, bool errorShown)
    {
        const string pack = "VURO_FIRST_PACK";
        // The pack is on sale as the purchase starts; whether it still is afterwards depends on
        // the outcome being tested.
        _offersOnSale.Add(pack);
        (Action? Granted, Action<int>? Failed, Action? Cancelled)? purchase = null;
        ((CallLog)(object)_screen.Resolve<IPurchaseService>()).Answers["PurchaseInApp"] = a =>
        {
            // Keeps the three endings, in the order granted, failed, cancelled, after the purchase
            // data in the first argument. The switch below then runs one of them.
            purchase = ((Action?)a[1], (Action<int>?)a[2], (Action?)a[3]);
            return null;
        };
        var hidden = 0;
        _screen.Resolve<IFullscreenOfferMenu>().ShowMenu(pack, () => hidden++);
        _screen.StepUntil(() => _screen.CanTap(FullscreenOfferMenu.PurchaseButtonName), "the full-screen offer");

        _screen.Tap(FullscreenOfferMenu.PurchaseButtonName);
        _screen.StepUntil(() => purchase != null, "the purchase asked for");
        // The endings touch the menu, so they are run on the main thread and not on the test's
        // own.
        _screen.OnMainThread(() =>
        {
            switch (outcome)
            {
                case "failed": purchase!.Value.Failed!(7); break;
                case "cancelled": purchase!.Value.Cancelled!(); break;
                default:
                    // The pack is marked as bought before the grant is reported, because the menu
                    // decides during that callback whether the pack is still on sale.
                    if (outcome.EndsWith("sold out", StringComparison.Ordinal))
                        _bought[pack] = 1;
                    purchase!.Value.Granted!();
                    break;
            }
        });
        _screen.Step(60);

        Assert.Equal(staysOpen, _screen.Menus.TopmostMenu is FullscreenOfferMenu);
        // The callback given to ShowMenu belongs to the closing, so it runs once if the menu
        // closed and not at all if it stayed.
        Assert.Equal(staysOpen ? 0 : 1, hidden);
        Assert.Equal(errorShown, _calls.Contains("ShowConnectionError(7)"));
    }

    /// <summary>
    /// The offer, the layout and the no-ads variant pick the view together: the witch pack has its
    /// own view in the new shop and the common one in the legacy shop, while the first pack has the
    /// common one in both. A gems pack has no view, given as null.
    /// </summary>
    [Theory]
    [InlineData("VURO_WITCH_DECK_PACK", false, false, typeof(FullscreenOfferWidget), "icon_currency_gems")]
    [InlineData("VURO_WITCH_DECK_PACK", true, false, typeof(WitchFullscreenOfferWidget), "icon_currency_gems")]
    [InlineData("VURO_NO_ADS_PACK", true, true, typeof(NoAdsFullscreenOfferWidget), ShopOfferPictures.NoAdsLegacySprite)]
    [InlineData("VURO_NO_ADS", false, false, typeof(FullscreenOfferWidget), ShopOfferPictures.NoAdsRoyalSprite)]
    [InlineData("VURO_CASTLE_HEROES_A_PACK", true, false, typeof(HeroesFullscreenOfferWidget), "icon_currency_gems")]
    [InlineData("VURO_FIRST_PACK", true, true, typeof(FullscreenOfferWidget), "icon_currency_gems")]
    [InlineData("VURO_GEMS_PACK_01", false, false, null, "")]
    public void The_full_screen_offer_shows_the_view_of_the_shop_layout_made_for_the_offer(string inAppId, bool newShop, bool legacyNoAds, Type? view, string icon)
    {
        (_newShop, _legacyNoAds) = (newShop, legacyNoAds);
        _screen.Resolve<IFullscreenOfferMenu>().ShowMenu(inAppId, null);
        // Waits for the close button and not the purchase button, as the case without a view has
        // nothing to buy.
        _screen.StepUntil(() => _screen.CanTap(FullscreenOfferMenu.CloseButtonName), "the full-screen offer");
        _screen.Step(10);
        var menu = Assert.IsType<FullscreenOfferMenu>(_screen.Menus.TopmostMenu);

        Assert.Equal(view, menu.Chosen?.GetType());
        // Exactly the chosen view may be active; with none chosen, the list of active views must
        // be empty.
        Assert.Equal(view == null ? [] : [menu.Chosen!], menu.Widgets.Where(w => w.SceneObject.ActiveSelf));
        Assert.Equal(view != null, _screen.CanTap(FullscreenOfferMenu.PurchaseButtonName));
        if (view != null)
        {
            Assert.Equal(inAppId, menu.Chosen!.InAppId);
            Assert.Equal(icon, menu.Chosen.Icon!.Sprite?.Name);
        }
    }

    /// <summary>
    /// 90,061 seconds are 86,400 + 3,600 + 60 + 1, so the label reads "1d 1h 1m" and the last
    /// second is left out.
    /// </summary>
    [Fact]
    public void A_cyclic_offer_card_tells_the_time_its_turn_has_left_in_up_to_three_units()
    {
        (_allowances["VURO_VISIONARIES_PACK"], _offerSecondsLeft) = (2, 90061);
        var shop = Open(_screen.Controller<ShopMenuController>());
        var card = shop.Sections.Single(s => s.SectionId == eShopSubSection.Offers).Items.OfType<ShopOfferWidget>().Single(i => i.InAppStaticId == "VURO_VISIONARIES_PACK");

        Assert.True(card.TimeLabel!.SceneObject.ActiveSelf);
        Assert.Equal("Ends in 1d 1h 1m", card.TimeLabel.Value);
    }

    /// <summary>
    /// One pack may be bought twice and has been bought once, so 2 - 1 leaves "1/2". The other may
    /// be bought once, which is too few for a count to be shown.
    /// </summary>
    [Fact]
    public void The_offer_cards_count_an_allowance_explain_the_heroes_tokens_and_draw_the_no_ads_manager_by_its_variant()
    {
        (_allowances["VURO_VISIONARIES_PACK"], _allowances["VURO_FIRST_PACK"], _bought["VURO_VISIONARIES_PACK"]) = (2, 1, 1);
        _offersOnSale.Add(ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID);
        _legacyNoAds = true;
        var controller = _screen.Controller<ShopMenuController>();
        var shop = Open(controller);
        var offers = shop.Sections.Single(s => s.SectionId == eShopSubSection.Offers);
        // Single also fails if two cards were built for the same pack.
        ShopOfferRepeatablePurchaseWidget Counted(string id) => offers.Items.OfType<ShopOfferRepeatablePurchaseWidget>().Single(i => i.InAppStaticId == id);

        Assert.True(Counted("VURO_VISIONARIES_PACK").MaxPurchasesWidget!.TimesPurchasedContent!.ActiveSelf);
        Assert.Equal("1/2", Counted("VURO_VISIONARIES_PACK").MaxPurchasesWidget!.TimesPurchasedLabel!.Value);
        Assert.False(Counted("VURO_FIRST_PACK").MaxPurchasesWidget!.TimesPurchasedContent!.ActiveSelf, "an offer sold once counts nothing");
        // the heroes pack is on sale, its info button explains the tokens
        Assert.Equal([ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID], offers.Items.Where(i => i.SceneObject.ActiveSelf).Select(i => i.Id));
        // The info button has to be on screen before it can be tapped, so the list is first
        // brought to the offers.
        controller.ScrollToSection(eShopSection.Gems, eShopSubSection.Offers, null);
        _screen.Step(60);
        _screen.Tap(ShopItemBuilder.HeroesInfoButtonName);
        // The expected words are taken from the texts and not written here, so a change of wording
        // does not break the test.
        var tokens = _screen.Resolve<Texts>().Get("SHOP_INFO_HEROES_PACK", "SHOP");
        _screen.StepUntil(() => _screen.TryFind(tokens) != null, "the tokens explained");

        // the no-ads manager's picture follows the variant
        var noAds = (NoAdsManagerInAppWidget)shop.Sections.Single(s => s.SectionId == eShopSubSection.Managers).Items.Single(i => i.Id == "VURO_NO_ADS");
        Assert.Equal(ShopOfferPictures.NoAdsLegacySprite, noAds.Icon!.Sprite?.Name);
        _legacyNoAds = false;
        // The picture is chosen when the card is refreshed, so the changed variant shows from here
        // on.
        shop.Refresh();
        Assert.Equal(ShopOfferPictures.NoAdsRoyalSprite, noAds.Icon.Sprite?.Name);
    }

    /// <summary>
    /// A day's card as the section receives it. DynamicId names the offer when it is bought, while
    /// InGameId becomes the id of the widget that shows it.
    /// </summary>
    private sealed record CardOffer(string DynamicId, string ArcaneId, string InGameId, string Name, string Sprite, int Cost, bool IsPurchased)
        : IWitchCardOfferUIModel;

    [Fact]
    public void The_arcana_section_sells_the_days_card_offers_shows_a_bought_one_as_sold_and_says_so_on_a_day_without_cards()
    {
        var controller = _screen.Controller<ShopMenuController>();
        var shop = Open(controller);
        // the witch is there, the day's cards are not: the section says so
        var arcana = (ShopTabContentWidget_Arcanes)shop.Sections.Single(s => s.SectionId == eShopSubSection.Arcana);
        Assert.True(arcana.SceneObject.ActiveSelf);
        Assert.True(arcana.WithoutCardsContent!.ActiveSelf && !arcana.WithCardsContent!.ActiveSelf);
        Assert.Empty(arcana.Items);

        // One card is for sale and the other is already bought, so both faces of the widget appear
        // in the same section.
        _cardOffers.Add(new CardOffer("offer-1", "x2", "VURO_ARCANE_X2", "Arcana x2", "icon_arcane_x2", 40, IsPurchased: false));
        _cardOffers.Add(new CardOffer("offer-2", "x3", "VURO_ARCANE_X3", "Arcana x3", "icon_arcane_x3", 90, IsPurchased: true));
        shop.Refresh();
        _screen.Step(2);
        Assert.True(!arcana.WithoutCardsContent.ActiveSelf && arcana.WithCardsContent.ActiveSelf);
        var shown = arcana.Items.Where(i => i.SceneObject.ActiveSelf).Cast<ShopArcaneWidget>().ToList();
        Assert.Equal(["VURO_ARCANE_X2", "VURO_ARCANE_X3"], shown.Select(i => i.Id));
        Assert.Equal(["Arcana x2", "Arcana x3"], shown.Select(i => i.NameLabels[0].Value));
        Assert.True(shown[0].NonPurchasedContent!.ActiveSelf && !shown[0].PurchasedContent!.ActiveSelf);
        Assert.True(shown[1].PurchasedContent!.ActiveSelf && !shown[1].NonPurchasedContent!.ActiveSelf);
        // Checks the shape alone: the time left begins with a number and a unit of days, hours,
        // minutes or seconds.
        Assert.Matches("^[0-9]+[dhms]", arcana.TimeLabel!.Value);

        // a new day's list takes the same places again from the pool, and the first place is still tapped by its name
        shop.Refresh();
        Assert.Equal(shown, arcana.Items.Cast<ShopArcaneWidget>());
        controller.ScrollToSection(eShopSection.Items, eShopSubSection.Arcana, null);
        _screen.Step(60);
        // An arcana button is named by its place, starting from 0, and not by the in-game id as on
        // the other cards.
        _screen.Tap(ShopMenuBuilder.BuyButtonPrefix + ShopItemBuilder.ArcanaPrefix + "0");
        _screen.Step(2);
        Assert.Contains(_calls, c => c.StartsWith("PurchaseCardOffer(offer-1", StringComparison.Ordinal));
        // the shop redrew on the success and the bought card celebrates, the other one does not; the next redraw hides it
        Assert.True(shown[0].PurchaseFx!.ActiveSelf, "the bought card celebrates");
        Assert.False(shown[1].PurchaseFx!.ActiveSelf);
        shop.Refresh();
        Assert.False(shown[0].PurchaseFx!.ActiveSelf);
    }

    /// <summary>
    /// The witch's card of the day as the shop's item draws it: the plain card in the legacy shop, the card in the new
    /// shop's rim in the new one, read anew as the layout changes; both are painted.
    /// </summary>
    [Fact]
    public void The_witch_s_card_of_the_day_is_the_plain_card_in_the_legacy_shop_and_the_rimmed_one_in_the_new()
    {
        // The day's offer is put together from its static card and its dynamic id, with no other
        // data needed to name the picture.
        var card = CallLog.Create<IWitchCardOfferStaticModel>([], c =>
        {
            c.Answers["get_ArcaneId"] = _ => "x3";
            c.Answers["get_InGameId"] = _ => "VURO_ARCANE_X3";
        });
        var offer = CallLog.Create<IWitchCardOfferModel>([], c =>
        {
            c.Answers["get_DynamicId"] = _ => "offer-1";
            c.Answers["get_StaticModel"] = _ => card;
        });
        var offers = CallLog.Create<IWitchCardOffersService>([], c => c.Answers["get_CurrentOffers"] = _ => new[] { offer });
        // The container supplies the service's other dependencies and takes the day's offers from
        // here, so the real service builds the model.
        var model = Assert.Single(_screen.Container.Instantiate<WitchCardOffersUIService>(offers).GetCardOfferUIModels());

        Assert.Equal("card_witch_x3", model.Sprite);
        _newShop = true;
        // It is the same model as before the flag changed, so the sprite name must be worked out
        // at each read and not kept.
        Assert.Equal("icon_shop_card_witch_x3_outline", model.Sprite);
        var (plain, rimmed) = (_screen.Engine.Ui.Resources.Sprites.Get("card_witch_x3")!, _screen.Engine.Ui.Resources.Sprites.Get(model.Sprite)!);
        // The rim makes the picture 8 wider and 8 higher than the plain card. Reading both
        // textures also proves that both names lead to a sprite.
        Assert.Equal((plain.Texture.Width + 8, plain.Texture.Height + 8), (rimmed.Texture.Width, rimmed.Texture.Height));
    }

    /// <summary>
    /// Opens the new shop and returns it once it can be used. It switches _newShop on itself,
    /// before the menu is shown; the other fields must be set before the call if the first drawing
    /// is to see them.
    /// </summary>
    private ShopMenuNew OpenNew()
    {
        _newShop = true;
        _screen.Controller<ShopMenuNewController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(ShopMenu.CloseButtonName), "the new shop");
        _screen.Step(20);
        return Assert.IsType<ShopMenuNew>(_screen.Menus.TopmostMenu);
    }

    /// <summary>
    /// Gives null when no footer button is selected, and throws if two are, so a reading also
    /// proves that the selection is single.
    /// </summary>
    private static eShopSection? SelectedFooter(ShopMenuNew shop) => shop.FooterButtons!.Buttons.SingleOrDefault(b => b.IsSelected)?.TabType;

    [Fact]
    public void The_new_shop_opens_on_its_first_tab_switches_tabs_from_its_footer_and_lands_navigation_in_its_tab()
    {
        var shop = OpenNew();
        var tabs = shop.Tabs!;
        Assert.Equal(eShopSection.Gems, tabs.CurrentTab?.TabType);
        Assert.Equal(eShopSection.Gems, SelectedFooter(shop));
        // before the heroes the items tab holds only the witch's cards; the carousel sells the welcome pack and no free chest
        Assert.Equal([eShopSubSection.Arcana], tabs.Tabs.Single(t => t.TabType == eShopSection.Items).Contents.Where(c => c.HasContent).Select(c => c.SectionId));
        Assert.True(shop.FooterButtons!.Buttons.Single(b => b.TabType == eShopSection.Items).Button!.Interactable);
        Assert.Equal(["VURO_WELCOME_PACK"], shop.Carousel!.Pages.Select(p => p.ItemID));
        // The labels are the welcome pack's gems and gold from the content's row, with the
        // thousands separator of the recorded formatter.
        Assert.Equal(["100", "1,000"], shop.Carousel.Pages[0].SceneObject.GetComponentsInChildren<ShopOfferContentBaseWidget>(includeInactive: true).Select(w => w.Label!.Value));

        // the witch's cards lose their "new" mark once their section comes into the list's view, and only then
        _calls.Clear();
        // The list of calls was emptied just before, so marks cleared while the shop opened are
        // not counted.
        _screen.Tap(ShopMenuNewBuilder.FooterButtonPrefix + eShopSection.Items);
        _screen.Step(30);
        Assert.Equal(1, _calls.Count(c => c == "Forget(HAS_ARCANES_OFFER)"));
        _screen.Tap(ShopMenuNewBuilder.FooterButtonPrefix + eShopSection.Resources);
        _screen.Step(30);
        // The count is still 1: going to another tab must not clear the mark a second time.
        Assert.Equal(1, _calls.Count(c => c == "Forget(HAS_ARCANES_OFFER)"));
        Assert.Equal(eShopSection.Resources, tabs.CurrentTab?.TabType);
        Assert.Equal(eShopSection.Resources, SelectedFooter(shop));
        Assert.False(tabs.Tabs.Single(t => t.TabType == eShopSection.Gems).SceneObject.ActiveSelf, "the old tab faded out");
        // The bar's currencies follow the tab on screen, here the one with the resources.
        Assert.Equal(["gems", "monster_eye"], tabs.RelevantCurrencies);

        // navigation to the keys shows the items tab at its keys; to an offer it turns the carousel and keeps the tab
        _heroes = true;
        shop.Refresh();
        // The heroes bring the free chest, which takes the first page and moves the welcome pack
        // to page 1.
        Assert.Equal([CarouselChestWidget.Id, "VURO_WELCOME_PACK"], shop.Carousel!.Pages.Select(p => p.ItemID));
        var controller = _screen.Controller<ShopMenuNewController>();
        controller.ScrollToSection(eShopSection.Items, eShopSubSection.Keys, null);
        _screen.Step(60);
        Assert.Equal(eShopSection.Items, tabs.CurrentTab?.TabType);
        Assert.Equal(eShopSection.Items, SelectedFooter(shop));
        Assert.True(_screen.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_KEYS_PACK_01"));
        // The offer is found by its item id, so no sub-section is needed. Pages are counted from
        // 0, which makes the welcome pack page 1.
        controller.ScrollToSection(eShopSection.Offers, eShopSubSection.Undefined, "VURO_WELCOME_PACK");
        _screen.Step(40);
        Assert.Equal(1, shop.Carousel.CurrentPage);
        Assert.Equal(eShopSection.Items, tabs.CurrentTab?.TabType);

        _screen.Tap(ShopMenuNewBuilder.CardBuyPrefix + "VURO_WELCOME_PACK");
        _screen.Step(2);
        Assert.Contains(_calls, c => c.StartsWith("PurchaseInApp(InAppData { id = VURO_WELCOME_PACK, context = shop }", StringComparison.Ordinal));

        // the new shop keeps the offers' marks when it closes
        _screen.Tap(ShopMenu.CloseButtonName);
        _screen.Step(40);
        // The legacy shop clears this mark as it closes, so the two menus differ here on purpose
        // of the test; the list was emptied after opening and covers the closing.
        Assert.DoesNotContain("Forget(HAS_OFFERS)", _calls);
    }

    [Fact]
    public void An_offer_that_ends_leaves_the_carousel_at_its_next_refresh_which_then_stands_on_its_last_page()
    {
        // The chest and three offers make four pages, so the offer removed later is the one the
        // carousel stands on.
        _heroes = true;
        _offersOnSale.UnionWith(["VURO_FIRST_PACK", "VURO_DESTINY_PACK"]);
        var shop = OpenNew();
        var carousel = shop.Carousel!;
        var paging = carousel.PaginationScroll!;
        // the carousel turns only when told to: its own paging runs by the frames' time, which a busy machine stretches
        paging.TimeToAutoSlide = 0f;
        Assert.Equal([CarouselChestWidget.Id, "VURO_WELCOME_PACK", "VURO_FIRST_PACK", "VURO_DESTINY_PACK"], carousel.Pages.Select(p => p.ItemID));
        shop.FocusOnCarouselOffer("VURO_DESTINY_PACK");
        _screen.Step(30);
        // Pages count from 0, so the fourth page is 3.
        Assert.Equal(3, carousel.CurrentPage);

        _offersOnSale.Remove("VURO_DESTINY_PACK");
        // The ended offer leaves at this call. The page it stood on is gone too, so the carousel
        // must fall back from 3 to 2, the last of the three that remain.
        shop.Refresh();
        _screen.Step(30);

        Assert.Equal([CarouselChestWidget.Id, "VURO_WELCOME_PACK", "VURO_FIRST_PACK"], carousel.Pages.Select(p => p.ItemID));
        // The dots have to follow the pages, or one would point to a page that is no longer there.
        Assert.Equal(3, paging.PaginationDotsWidget!.Dots.Count);
        Assert.Equal(2, carousel.CurrentPage);
        // the ended offer's card is no page to turn to
        shop.FocusOnCarouselOffer("VURO_DESTINY_PACK");
        _screen.Step(30);
        Assert.Equal(2, carousel.CurrentPage);
        shop.FocusOnCarouselOffer("VURO_WELCOME_PACK");
        _screen.Step(30);
        Assert.Equal(1, carousel.CurrentPage);
    }

    [Fact]
    public void The_new_shops_list_scrolls_only_for_a_tab_taller_than_its_view_and_the_tab_shown_again_stays_and_goes_back_to_the_top()
    {
        // The heroes fill the tabs with more sections, and the heights of the tabs decide what is
        // checked here.
        _heroes = true;
        var shop = OpenNew();
        var tabs = shop.Tabs!;
        var scrolls = new List<bool>();
        foreach (var tab in ShopMenuNewBuilder.Tabs.Select(t => t.Tab))
        {
            _screen.Tap(ShopMenuNewBuilder.FooterButtonPrefix + tab);
            _screen.Step(30);
            Assert.Equal(tab, tabs.CurrentTab?.TabType);
            // Scrolling is on exactly when the content is taller than the view it moves in.
            Assert.Equal(tabs.Content!.SizeDelta.Y > tabs.Viewport!.Rect.Height, tabs.Scroll!.Enabled);
            scrolls.Add(tabs.Scroll.Enabled);
        }
        // Both outcomes must have occurred, or the comparison in the loop would have proved one
        // side alone.
        Assert.Contains(true, scrolls);
        Assert.Contains(false, scrolls);

        var current = tabs.CurrentTab!;
        // The last tab visited may be too short to scroll, so scrolling is switched on by hand to
        // let the position be moved to the bottom.
        tabs.Scroll!.Enabled = true;
        tabs.Scroll.VerticalNormalizedPosition = 0f;
        // Asks for the tab that is already shown, with animation. It must not fade itself out: it
        // keeps full opacity and stays active, and the list returns to its top.
        tabs.ShowTab(current.TabType, eShopSubSection.Undefined, null, animated: true);
        _screen.Step(2);
        Assert.Equal(1f, current.CanvasGroup!.Alpha);
        Assert.True(current.SceneObject.ActiveSelf);
        Assert.Equal(1f, tabs.Scroll.VerticalNormalizedPosition);
    }

    /// <summary>A reset of the list and a check of its scrolling asked for while the list is off screen wait for it: both
    /// take effect a frame after it is switched on again, not before.</summary>
    [Fact]
    public void The_new_shops_list_asked_to_reset_while_off_screen_goes_back_to_the_top_a_frame_after_it_is_back()
    {
        _heroes = true;
        var shop = OpenNew();
        var tabs = shop.Tabs!;
        // The search has a side effect it relies on: each try taps a tab, and First stops at the
        // first that scrolls, so that tab is left open.
        var tall = ShopMenuNewBuilder.Tabs.Select(t => t.Tab).First(tab =>
        {
            _screen.Tap(ShopMenuNewBuilder.FooterButtonPrefix + tab);
            _screen.Step(30);
            return tabs.Scroll!.Enabled;
        });
        Assert.Equal(tall, tabs.CurrentTab?.TabType);
        var scroll = tabs.Scroll!;
        // The bottom position and the disabled scrolling are both wrong for a tall tab, which
        // gives the reset and the check something visible to put right.
        scroll.VerticalNormalizedPosition = 0f;
        scroll.Enabled = false;

        tabs.SceneObject.SetActive(false);
        tabs.ResetScroll();
        tabs.EnableOrDisableScroll();
        _screen.Step(5);
        // Five frames have passed with the list off screen and the position is unchanged, so the
        // request is still waiting.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);

        tabs.SceneObject.SetActive(true);
        // Switching the list on changes nothing at that moment; both values are put right in the
        // frames that follow.
        Assert.Equal((0f, false), (scroll.VerticalNormalizedPosition, scroll.Enabled));
        _screen.Step(3);
        Assert.Equal((1f, true), (scroll.VerticalNormalizedPosition, scroll.Enabled));
    }

    /// <summary>The currency bar is told only when a section comes into the list's view or leaves it (the items tab
    /// holds chests, keys and arcana, taller than the view together), and the gems come first whatever is on screen.</summary>
    [Fact]
    public void The_new_shops_currency_bar_is_told_only_when_the_sections_on_screen_change()
    {
        _heroes = true;
        var shop = OpenNew();
        var tabs = shop.Tabs!;
        _screen.Tap(ShopMenuNewBuilder.FooterButtonPrefix + eShopSection.Items);
        _screen.Step(30);
        Assert.True(tabs.Scroll!.Enabled);
        // The new listener is set after the tab has settled, so what was told while it was opening
        // is not counted.
        var bar = new CurrencyBarListener();
        tabs.SetData(bar);

        // The sections in view are the same as before, so asking for a refresh tells the listener
        // nothing.
        tabs.RefreshRelevantCurrencies();
        Assert.Equal(0, bar.Told);

        // at the end the chests have left the view and the arcana come into it; back at the top the chests return
        foreach (var position in new[] { 0f, 1f })
        {
            // Compared with the count before the move, because one scroll may bring more than one
            // change.
            var told = bar.Told;
            tabs.Scroll.VerticalNormalizedPosition = position;
            _screen.Step(2);
            Assert.True(bar.Told > told);
            Assert.Equal("gems", tabs.RelevantCurrencies[0]);
            told = bar.Told;
            // A refresh without a move must leave the count as it is, at the end of the list as
            // well as at its top.
            tabs.RefreshRelevantCurrencies();
            Assert.Equal(told, bar.Told);
        }
    }

    private sealed class CurrencyBarListener : IShopTabsWidgetEventsListener
    {
        /// <summary>
        /// Rises by one for each notice from the tabs.
        /// </summary>
        public int Told { get; private set; }

        public void RefreshRelevantCurrencies() => Told++;
    }

    /// <summary>
    /// The same pack is followed in both layouts, which reach the gold section by different ways
    /// and draw it with different widgets.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gold_pack_tells_its_first_purchase_extra_until_it_is_bought(bool newShop)
    {
        // The gold section opens with the heroes, so without this there would be no gold pack to
        // find.
        _heroes = true;
        if (newShop)
        {
            OpenNew();
            _screen.Controller<ShopMenuNewController>().ScrollToSection(eShopSection.Resources, eShopSubSection.Gold, null);
        }
        else
        {
            Open(_screen.Controller<ShopMenuController>());
            // The legacy menu has one list, so the sub-section alone leads to the gold.
            _screen.Controller<ShopMenuController>().ScrollToSection(eShopSection.Undefined, eShopSubSection.Gold, null);
        }
        _screen.Step(60);
        // Inactive objects are searched too, and Single fails if the menu holds no such card or
        // more than one.
        var gold = _screen.Menus.TopmostMenu!.SceneObject.GetComponentsInChildren<InGameWithFirstPurchaseWidget>(includeInactive: true).Single();
        Assert.Equal("VURO_GOLD_PACK_01", gold.Id);
        Assert.Equal(newShop, gold is GoldInGameWidget_New);
        Assert.True(gold.FirstBuyContent!.ActiveInHierarchy);
        // The 2,000 come from the pack's row in the content.
        Assert.Equal("First buy +2,000", gold.FirstBuyAmount!.Value);

        _screen.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GOLD_PACK_01");
        _screen.Step(2);
        Assert.Equal(1, _bought.GetValueOrDefault("VURO_GOLD_PACK_01"));
        // The recorded purchase grants at once and counts the pack, so the card is redrawn without
        // its extra within the two frames.
        Assert.False(gold.FirstBuyContent.ActiveSelf, "a pack bought once gives no extra again");
    }

    /// <summary>
    /// How the server's reply to the spin ends. It is public because a public test method takes it
    /// as its argument.
    /// </summary>
    public enum SpinOutcome
    {
        Granted,
        Failed,
        GrantedWhileTheGameEnds,
    }

    /// <summary>
    /// A grant starts the cooldown, moves the path on and saves, even when the game is ending. The
    /// opening and the analytics event follow in the plain grant alone, and a failure leaves the
    /// chest as it was.
    /// </summary>
    [Theory]
    [InlineData(SpinOutcome.Granted)]
    [InlineData(SpinOutcome.Failed)]
    [InlineData(SpinOutcome.GrantedWhileTheGameEnds)]
    public void The_free_chest_is_claimed_from_the_carousel_and_waits_its_cooldown_once_the_server_granted_it(SpinOutcome outcome)
    {
        _heroes = true;
        var shop = OpenNew();
        // The chest is the first page, which holds as both the new shop and the heroes are open.
        var chest = (CarouselChestWidget)shop.Carousel!.Pages[0];
        // the carousel stays on the chest's card: it turns its pages by the frames' time, which a busy machine stretches
        shop.Carousel.PaginationScroll!.TimeToAutoSlide = 0f;
        var freeChest = _screen.Resolve<IFreeTimedChestSystem>();
        Assert.True(freeChest.IsChestAvailable && chest.ShouldShowCallToAction);
        Assert.Equal("common", freeChest.ChestId);

        _screen.Tap(ShopMenuNewBuilder.ChestClaimButtonName);
        _screen.Step(2);
        // The press has asked for the spin and nothing has answered yet, so from here the test
        // plays the server.
        var spin = Assert.NotNull(_spin);
        Assert.Equal("COMMON_CHEST_SPIN", spin.Spin);
        _screen.OnMainThread(() =>
        {
            // The game is cancelled before the grant arrives, so the claim finds the cancellation
            // already made when it goes on.
            if (outcome == SpinOutcome.GrantedWhileTheGameEnds)
                _screen.Resolve<GameCancellationTokenSource>().Cancel();
            if (outcome == SpinOutcome.Failed)
                spin.Failed(5);
            else
                spin.Granted([]);
        });
        _screen.Step(30);

        var granted = outcome != SpinOutcome.Failed;
        Assert.Equal(granted, _calls.Contains("ShowConnectionError(5)") == false);
        // The cooldown of "1d 2h" is 26 hours, and 26 × 3,600 = 93,600 seconds. After a failure it
        // stays 0.
        Assert.Equal(granted ? 93_600 : 0, freeChest.ChestCooldown);
        // The path advanced once, from turn 0 to turn 1, so the next chest is the rare one.
        Assert.Equal(granted ? "rare" : "common", freeChest.ChestId);
        Assert.Equal(granted, _calls.Contains("Save()"));
        // The opening names the common chest, the one claimed, although the path already stands at
        // the rare one.
        var opened = _calls.Any(c => c.StartsWith("ShowChestOpening(common, shop, FreeChest", StringComparison.Ordinal));
        Assert.Equal(outcome == SpinOutcome.Granted, opened);
        Assert.Equal(outcome == SpinOutcome.Granted, _calls.Any(c => c.StartsWith("SendDesignEvent(CLAIMED", StringComparison.Ordinal)));
        if (!granted)
        {
            Assert.True(_screen.CanTap(ShopMenuNewBuilder.ChestClaimButtonName), "a failed claim can be tried again");
            return;
        }

        // the card counts down; the cooldown's end (on the server clock) brings the claim back once
        shop.Refresh();
        _screen.Step(20);
        Assert.False(chest.ShouldShowCallToAction);
        Assert.Equal("1d 2h", _screen.Find(ShopMenuNewBuilder.ChestTimeName).Text);
        // Leaves 93,600 - 93,599 = 1 second, the last moment at which the claim must still be
        // closed.
        _clock.Time += 93_599;
        // Tick makes the chest look at the clock again. The time passed in can be 0, as the
        // cooldown goes by the server clock.
        freeChest.Tick(0f);
        _screen.Step(2);
        Assert.Equal("1s", _screen.Find(ShopMenuNewBuilder.ChestTimeName).Text);
        // The last second brings the cooldown to exactly 0, which is already enough for the claim
        // button to return.
        _clock.Time += 1;
        freeChest.Tick(0f);
        _screen.Step(10);
        Assert.True(_screen.CanTap(ShopMenuNewBuilder.ChestClaimButtonName));
    }
}
