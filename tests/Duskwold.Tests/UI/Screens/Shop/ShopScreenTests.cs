using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.Tests.Content;
using Duskwold.Tests.Game;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Shop.Installer;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Witch.Services;
using Newtonsoft.Json;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>
/// The shop built alone over the content's in-app and gem-pack rows and the desktop store: which sections it shows
/// by the features open, a manager already owned, a press that buys, and navigation into a section.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class ShopScreenTests : IDisposable
{
    private readonly List<string> _calls = [];
    private readonly HashSet<string> _owned = ["FOREMAN"];
    private readonly ScreenFixture _screen = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("shop").FullName;
    private bool _heroes;
    private readonly List<IWitchCardOfferUIModel> _cardOffers = [];

    public ShopScreenTests() => _screen.Show(new ShopScreensInstaller(), bind: container =>
    {
        var gameData = Path.Combine(ContentSet.ContentRoot(), "bundle", "gameData");
        var table = new DuskwoldGameStaticModel();
        foreach (var (id, row) in JsonConvert.DeserializeObject<Dictionary<string, DuskwoldInAppStaticModel>>(File.ReadAllText(Path.Combine(gameData, "inApps.json")))!)
            table.inApps[id] = row;
        foreach (var (id, row) in JsonConvert.DeserializeObject<Dictionary<string, DuskwoldInGameStaticModel>>(File.ReadAllText(Path.Combine(gameData, "inGames.json")))!)
            table.inGames[id] = row;
        container.BindInstance(table);
        container.BindInstance<IGameStaticModel>(table);
        container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
        container.Bind<IStoreCatalogue>().To<StaticModelStoreCatalogue>().AsSingle();
        container.Bind<INativeInAppSystem>().To<LocalNativeInAppSystem>().AsSingle();
        container.BindInstance(CallLog.Create<IPurchaseService>(_calls));
        container.BindInstance(CallLog.Create<IPurchasePopups>(_calls));
        container.BindInstance(CallLog.Create<ICyclicOffersService>([]));
        container.BindInstance(CallLog.Create<IWitchCardOffersUIService>(_calls, c => c.Answers["GetCardOfferUIModels"] = _ => _cardOffers));
        container.BindInstance(new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), new Log()));
        container.BindInstance(CallLog.Create<INewsService>(_calls));
        container.BindInstance(CallLog.Create<IManagerService>(_calls, c => c.Answers["HasManager"] = a => _owned.Contains((string)a[0]!)));
        container.BindInstance(CallLog.Create<IChestsUIModelsService>(_calls, c => c.Answers["GetChestNameLocalized"] = a => "Chest " + a[0]));
        container.BindInstance(CallLog.Create<IGameplayFeaturesUIService>(_calls, c =>
        {
            c.Answers["get_AreManagersUnlocked"] = _ => true;
            c.Answers["IsManagerUnlocked"] = a => (string)a[0]! != "VURO_NO_ADS";
            foreach (var witch in new[] { "IsWitchUnlocked", "IsShopSectionMonsterEyesUnlocked" })
                c.Answers["get_" + witch] = _ => true;
            foreach (var heroes in new[] { "AreHeroesUnlocked", "IsShopSectionChestsUnlocked", "IsShopSectionKeysUnlocked", "IsShopSectionGoldUnlocked" })
                c.Answers["get_" + heroes] = _ => _heroes;
        }));
    });

    public void Dispose()
    {
        _screen.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private ShopMenu Open(ShopMenuController controller)
    {
        controller.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(ShopMenu.CloseButtonName), "the shop");
        _screen.Step(20);
        return Assert.IsType<ShopMenu>(_screen.Menus.TopmostMenu);
    }

    [Fact]
    public void The_shop_shows_what_the_open_features_sell_and_buys_what_is_pressed()
    {
        var controller = _screen.Controller<ShopMenuController>();
        var shop = Open(controller);

        Assert.Equal([eShopSubSection.Gems, eShopSubSection.MonsterEyes, eShopSubSection.Managers],
            shop.Sections.Where(s => s.SceneObject.ActiveSelf).Select(s => s.SectionId));
        Assert.False(shop.SectionButtons.Single(b => b.Categories.Contains(eShopSubSection.Chests)).Interactable, "no chest is for sale before the heroes");
        // a manager owned shows so, one whose feature is closed is not offered
        var managers = shop.Sections.Single(s => s.SectionId == eShopSubSection.Managers);
        Assert.Equal(["VURO_FOREMAN", "VURO_GNOME_SQUAD"], managers.Items.Where(i => i.SceneObject.ActiveSelf).Select(i => i.Id));
        var foreman = (ManagerInAppWidget)managers.Items.Single(i => i.Id == "VURO_FOREMAN");
        Assert.True(foreman._purchasedContent!.ActiveSelf && !foreman._notPurchasedContent!.ActiveSelf);
        Assert.Equal("Owned", foreman._ownedLabel!.Value);
        Assert.Equal("Twice the goods from every producer.", ((ManagerInAppWidget)managers.Items.Single(i => i.Id == "VURO_GNOME_SQUAD"))._quoteLabel!.Value);

        _screen.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_02");
        _screen.Step(2);
        Assert.Contains(_calls, c => c.StartsWith("PurchaseInApp(InAppData { id = VURO_GEMS_PACK_02, context = shop }", StringComparison.Ordinal));

        // with the heroes the chests open; navigation to the keys lands on the chests, whose button is then selected
        _heroes = true;
        shop.Refresh();
        Assert.Contains(shop.Sections, s => s.SectionId == eShopSubSection.Chests && s.SceneObject.ActiveSelf);
        controller.ScrollToSection(eShopSection.Items, eShopSubSection.Keys, null);
        _screen.Step(60);
        Assert.True(_screen.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_KEYS_PACK_01"));
        Assert.True(shop.SectionButtons.Single(b => b.Categories.Contains(eShopSubSection.Chests)).IsSelected);

        // closing clears the offers' marks
        _screen.Tap(ShopMenu.CloseButtonName);
        _screen.Step(40);
        Assert.Contains("Forget(HAS_OFFERS)", _calls);
        Assert.Contains("Forget(HAS_ARCANES_OFFER)", _calls);
    }

    [Fact]
    public void The_full_screen_offer_shows_what_the_pack_holds_buys_it_and_runs_the_callback_once_closed()
    {
        var hidden = 0;
        _screen.Resolve<IFullscreenOfferMenu>().ShowMenu("VURO_FIRST_PACK", () => hidden++);
        _screen.StepUntil(() => _screen.CanTap(FullscreenOfferMenu.PurchaseButtonName), "the full-screen offer");
        var menu = Assert.IsType<FullscreenOfferMenu>(_screen.Menus.TopmostMenu);
        var offer = menu._offerWidget!;
        Assert.Equal("Seer's Pack", offer._offerNameLabel!.Value);
        Assert.Equal(["x60", "x5"], offer._contentLines.Where(l => l.Icon.SceneObject.Parent!.ActiveSelf).Select(l => l.Amount.Value));
        Assert.False(offer._maxPurchasesLabel!.SceneObject.ActiveSelf, "an offer bought once shows no count");
        Assert.Equal("VURO_FIRST_PACK", _screen.Resolve<PreferenceStore>().GetString(ShopConstants.LAST_SHOWN_FULLSCREEN_INAPP_ID_KEY));

        _screen.Tap(FullscreenOfferMenu.PurchaseButtonName);
        _screen.Step(2);
        Assert.Contains(_calls, c => c.StartsWith("PurchaseInApp(InAppData { id = VURO_FIRST_PACK, context = shop }", StringComparison.Ordinal));
        Assert.Equal(0, hidden);

        _screen.Tap(FullscreenOfferMenu.CloseButtonName);
        _screen.StepUntil(() => hidden > 0, "the offer closed");
        _screen.Step(30);
        Assert.Equal(1, hidden);
        Assert.Null(_screen.Menus.TopmostMenu);
    }

    private sealed record CardOffer(string DynamicId, string ArcaneId, string InGameId, string Name, string Sprite, int Cost, bool IsPurchased)
        : IWitchCardOfferUIModel;

    [Fact]
    public void The_arcana_section_sells_the_days_card_offers_and_shows_a_bought_one_as_sold()
    {
        _cardOffers.Add(new CardOffer("offer-1", "x2", "VURO_ARCANE_X2", "Arcana x2", "icon_arcane_x2", 40, IsPurchased: false));
        _cardOffers.Add(new CardOffer("offer-2", "x3", "VURO_ARCANE_X3", "Arcana x3", "icon_arcane_x3", 90, IsPurchased: true));
        var controller = _screen.Controller<ShopMenuController>();
        var shop = Open(controller);
        var arcana = shop.Sections.Single(s => s.SectionId == eShopSubSection.Arcana);
        Assert.True(arcana.SceneObject.ActiveSelf);
        var shown = arcana.Items.Where(i => i.SceneObject.ActiveSelf).Cast<ShopArcaneWidget>().ToList();
        Assert.Equal(["offer-1", "offer-2"], shown.Select(i => i.Id));
        Assert.Equal("Arcana x2", shown[0]._titleLabel!.Value);
        Assert.True(shown[0]._gemsButton!.SceneObject.ActiveSelf && !shown[0]._soldLabel!.SceneObject.ActiveSelf);
        Assert.False(shown[1]._gemsButton!.SceneObject.ActiveSelf);
        Assert.StartsWith("Sold. New cards in ", shown[1]._soldLabel!.Value, StringComparison.Ordinal);

        controller.ScrollToSection(eShopSection.Items, eShopSubSection.Arcana, null);
        _screen.Step(60);
        _screen.Tap(ShopMenuBuilder.BuyButtonPrefix + "ARCANA_0");
        _screen.Step(2);
        Assert.Contains(_calls, c => c.StartsWith("PurchaseCardOffer(offer-1", StringComparison.Ordinal));
    }
}
