using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Playthrough.UI.Screens.Chests;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.Playthrough.Shop;

/// <summary>The header's shop button opens the shop; a gem pack bought there through the store pays its gems from
/// the server into the header, once per purchase.</summary>
public sealed class ShopPlaythroughTests
{
    [Fact]
    public void A_gem_pack_bought_in_the_shop_pays_its_gems_into_the_header()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");

        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenu.CloseButtonName), what: "the shop");
        Assert.Equal(ShopMenu.Id, ui.TopmostMenu?.MenuId);
        // every pack shows its gems and the store's price
        Assert.Contains("80", tour.TextsWithin("ShopItem_VURO_GEMS_PACK_01"));
        Assert.Contains(tour.Game<IShopUIModelsService>()!.GetInAppModel("VURO_GEMS_PACK_01")!.Price, tour.TextsWithin("ShopItem_VURO_GEMS_PACK_01"));
        Assert.Contains("2,200", tour.TextsWithin("ShopItem_VURO_GEMS_PACK_04"));
        // each pack its own picture, a pile of gems growing with the pack, inside its card
        var shown = tour.Loop.Ui.VisibleElements;
        Assert.Equal([1, 3, 6, 10], Enumerable.Range(1, 4).Select(n => shown.Count(e => e.Name == "Gem"
            && VisibleElementSearch.TryFindWithin([e], "ShopItem_VURO_GEMS_PACK_0" + n, "Gem") != null)));
        Assert.All(Enumerable.Range(1, 4), n =>
        {
            var (card, pile) = (tour.Find("ShopItem_VURO_GEMS_PACK_0" + n).ScreenRect, tour.FindWithin("ShopItem_VURO_GEMS_PACK_0" + n, ShopItemBuilder.GemPileName).ScreenRect);
            Assert.True(card.Contains(pile), $"pack {n}'s pile {pile} inside its card {card}");
            Assert.True(pile.Bottom <= LabelFit.Drawn(tour.FindWithin("ShopItem_VURO_GEMS_PACK_0" + n, "Amount"))!.Value.Top + 1f, $"pack {n}'s pile clear of its amount");
        });

        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        tour.StepUntil(() => currencies.Get("gems") > gems, maxFrames: 600, what: "the pack's gems");
        tour.Step(120);
        Assert.Equal(gems + 80, currencies.Get("gems"));
        Assert.Equal(1, tour.Game<IPurchaseService>()!.GetTimesPurchased("VURO_GEMS_PACK_01"));
        var pack = ((ShopMenu)ui.TopmostMenu!).Sections.SelectMany(s => s.Items).OfType<InAppWidget>().Single(w => w.Id == "VURO_GEMS_PACK_01");
        Assert.True(pack.PurchaseFx!.ActiveSelf, "the bought pack celebrates until the shop redraws");
        // the purchase is reported under the store's root by the player's play day and, a city being loaded, by its level
        var reported = tour.AnalyticsLines().Where(l => (string?)l["kind"] == "DesignEvent" && (string?)l["event"]!["Name"] == "VURO_GEMS_PACK_01")
            .Select(l => string.Join("/", l["event"]!["Categories"]!.Values<string>())).ToList();
        Assert.Contains("InApps/ByDay/Day_000", reported);
        Assert.Contains("InApps/ByCity/City_001", reported);

        // a second purchase is a new store ticket and pays again; the shop stays open through both
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01"), maxFrames: 300, what: "the buy button again");
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        tour.StepUntil(() => currencies.Get("gems") >= gems + 160, maxFrames: 600, what: "the second pack's gems");
        tour.Step(120);
        Assert.Equal(gems + 160, currencies.Get("gems"));
        Assert.Equal(ShopMenu.Id, ui.TopmostMenu?.MenuId);

        // below the gems, the offer packs: the welcome pack bought through the store pays its gems and gold once and
        // leaves the list
        var gold = currencies.Get("gold");
        for (var i = 0; i < 12 && !tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_WELCOME_PACK"); i++)
        {
            tour.Drag(new System.Numerics.Vector2(270f, 700f), new System.Numerics.Vector2(270f, 620f), frames: 20);
            tour.Step(30);
        }
        tour.Step(30);
        Assert.Contains("Welcome Pack", tour.TextsWithin(ShopMenuBuilder.ItemPrefix + "VURO_WELCOME_PACK"));
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_WELCOME_PACK");
        tour.StepUntil(() => currencies.Get("gems") >= gems + 260, maxFrames: 600, what: "the welcome pack's gems");
        // the pack's roll shows on the chest ceremony, which credits the gold as it opens; the shop redraws once it closed
        tour.StepUntil(() => tour.CanTap(ChestOpeningMenu.TapAreaName), 600, "the welcome pack's ceremony");
        Assert.InRange(currencies.Get("gold") - gold, 1000, 1050); // the village keeps producing meanwhile
        ChestsScript.WatchTheCeremony(tour);
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == ShopMenu.Id, maxFrames: 300, what: "back in the shop");
        tour.Step(60);
        Assert.Null(tour.TryFind(ShopMenuBuilder.ItemPrefix + "VURO_WELCOME_PACK"));
        gems += 100;

        // the monster eyes are sold once the witch has come: on the islands, the shop opened again, the resources'
        // button brings them up; a pack bought with gems there: the server takes the gems, the eyes arrive on the
        // device (the first village's last quest pays gems of its own on the way: the counts go on from what is held,
        // the 160 of the purchases so far over the mark)
        tour.Tap(ShopMenu.SectionButtonPrefix + eShopSubSection.MonsterEyes);
        tour.Step(60);
        Assert.Null(tour.TryFind(ShopMenuBuilder.BuyButtonPrefix + "VURO_EYES_PACK_01"));
        tour.StepUntil(() => !tour.Game<INavigationUIService>()!.IsNavigating, maxFrames: 120, what: "the navigation to the resources ending");
        tour.Tap(ShopMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning, maxFrames: 300, what: "the shop closed");
        FeatureGates.BringTheWitch(tour);
        gems = currencies.Get("gems") - 160;
        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenu.CloseButtonName), what: "the shop again");
        var eyes = currencies.Get("monster_eye");
        tour.Tap(ShopMenu.SectionButtonPrefix + eShopSubSection.MonsterEyes);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EYES_PACK_01"), maxFrames: 120, what: "the monster eyes on screen");
        tour.StepUntil(() => !tour.Game<INavigationUIService>()!.IsNavigating, maxFrames: 120, what: "the navigation to the eyes ending");
        tour.Step(5);
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EYES_PACK_01");
        tour.StepUntil(() => currencies.Get("monster_eye") >= eyes + 50, maxFrames: 600, what: "the eyes of the pack");
        tour.Step(60);
        Assert.Equal(gems + 140, currencies.Get("gems"));

        // the witch's card offers of the day follow the eyes: one bought with gems goes into the deck and shows sold
        var cards = tour.Game<IWitchCardOffersUIService>()!;
        var card = cards.GetCardOfferUIModels()[0];
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "ARCANA_0"), maxFrames: 120, what: "the first card offer on screen");
        Assert.Contains(card.Name, tour.TextsWithin(ShopMenuBuilder.ItemPrefix + "ARCANA_0"));
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "ARCANA_0");
        tour.StepUntil(() => cards.GetCardOfferUIModels()[0].IsPurchased, maxFrames: 600, what: "the card offer bought");
        tour.Step(30);
        Assert.Equal(gems + 140 - card.Cost, currencies.Get("gems"));
        Assert.Null(tour.TryFind(ShopMenuBuilder.BuyButtonPrefix + "ARCANA_0"));
        // the card is reported as any shop purchase is, under the shop's context
        Assert.Contains(tour.AnalyticsLines(), l => (string?)l["kind"] == "DesignEvent" && (string?)l["event"]!["Name"] == card.InGameId
            && string.Join("/", l["event"]!["Categories"]!.Values<string>()) == ShopMenuControllerBase<ShopMenu>.PurchaseContext + "/InGame");
        gems -= card.Cost;

        // a player with a hero (a later game state, set here rather than played): the chests are for sale; a chest
        // shows what it holds first, and its gem button buys it and opens it at once
        var shop = (ShopMenu)ui.TopmostMenu!;
        tour.OnMainThread(() =>
        {
            tour.Game<IHeroesSystem>()!.Heroes.First().ForceSetTier(1);
            shop.Refresh();
        });
        tour.Tap(ShopMenu.SectionButtonPrefix + eShopSubSection.Chests);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_CHEST_MOON"), maxFrames: 120, what: "the moon chest on screen");
        tour.StepUntil(() => !tour.Game<INavigationUIService>()!.IsNavigating, maxFrames: 120, what: "the navigation to the chests ending");
        Assert.Contains("Moon Chest", tour.TextsWithin(ShopMenuBuilder.ItemPrefix + "VURO_CHEST_MOON"));
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_CHEST_MOON");
        tour.StepUntil(() => tour.CanTap(ChestContentInfoPopup.GemsButtonName), maxFrames: 300, what: "the moon chest's contents");
        Assert.Contains("150", tour.TextsWithin(ChestContentInfoPopup.GemsButtonName));
        tour.Tap(ChestContentInfoPopup.GemsButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ChestOpeningMenu { IsVisible: true } && tour.CanTap(ChestOpeningMenu.TapAreaName), 600, "the moon chest opening");
        // the chest's 150 gems are charged; the chest itself may hold a few gems, which arrive with the same reply
        var chestGems = currencies.Get("gems") - (gems + 140 - 150);
        Assert.InRange(chestGems, 0, 100);
        Assert.Equal(1, tour.Game<IPurchaseService>()!.PurchasedInGames.GetValueOrDefault("VURO_CHEST_MOON"));
        ChestScreensTour.TapThroughTheCeremony(tour);
        tour.StepUntil(() => ui.TopmostMenu is ChestContentInfoPopup && tour.CanTap(ChestContentInfoPopup.CloseButtonName), 600, "back on the chest's contents");
        tour.Tap(ChestContentInfoPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ShopMenu && !ui.IsTransitioning, maxFrames: 300, what: "back in the shop");

        // a section button scrolls its section's banner to the top of the list
        var managers = shop.Sections.Single(s => s.SectionId == eShopSubSection.Managers);
        Assert.True(managers.HasContent, "the foreman and the gnome squad are for sale");
        tour.Tap(ShopMenu.SectionButtonPrefix + eShopSubSection.Managers);
        tour.StepUntil(() => shop.ScrollView!.VerticalNormalizedPosition < 0.05f, maxFrames: 120, what: "the list at the managers");
        Assert.Contains("Foreman", tour.TextsWithin(ShopMenuBuilder.ItemPrefix + "VURO_FOREMAN"));
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_FOREMAN"), maxFrames: 120, what: "the foreman's button on screen");
        // the button follows the list: once the scroll has settled at the end, the managers' button is the one selected
        var managersButton = shop.SectionButtons.Single(b => b.Categories.Contains(eShopSubSection.Managers));
        tour.StepUntil(() => managersButton.IsSelected && !shop.SectionButtons[0].IsSelected, maxFrames: 120, what: "the managers' button selected");

        tour.StepUntil(() => !tour.Game<INavigationUIService>()!.IsNavigating, maxFrames: 120, what: "the navigation to the managers ending");
        tour.Tap(ShopMenu.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(ShopMenu.Id), what: "the shop closing");
        tour.StepUntil(() => tour.TryFind(VillagePlayer.HeaderPillPrefix + "gems") != null, maxFrames: 600, what: "the header's gems");
        Assert.Equal(gems - 10 + chestGems, player.HeaderAmount("gems"));
        Assert.Empty(player.Failures());
    }

    [Fact]
    public void The_new_shop_s_free_chest_is_taken_by_taps_and_waits_its_cooldown_across_a_restart()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        NewShop.Use(tour);
        NewShop.UnlockHeroes(tour);
        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenuNewBuilder.ChestClaimButtonName), what: "the new shop's free chest");
        Assert.IsType<ShopMenuNew>(tour.Game<DuskwoldUISystem>()!.TopmostMenu);
        // the footer switches the tabs
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + eShopSection.Items);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_CHEST_MOON"), what: "the items tab");
        Assert.False(tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01"));
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + eShopSection.Gems);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01"), what: "the gems tab");

        tour.Tap(ShopMenuNewBuilder.ChestClaimButtonName);
        tour.StepUntil(() => tour.CanTap(ChestOpeningMenu.TapAreaName), 600, "the free chest's opening");
        ChestScreensTour.TapThroughTheCeremony(tour);
        tour.StepUntil(() => tour.TryFind(ShopMenuNewBuilder.ChestTimeName) != null, what: "the free chest's wait");
        // four hours, less the seconds the server's clock moved since the claim
        Assert.Matches("^(4h|3h 59m)$", tour.Find(ShopMenuNewBuilder.ChestTimeName).Text);
        Assert.False(tour.CanTap(ShopMenuNewBuilder.ChestClaimButtonName));
        var chest = tour.Game<Duskwold.Modules.FreeTimedChest.Domain.IFreeTimedChestSystem>()!;
        Assert.Equal("rare", chest.ChestId);

        // the wait is saved: after a restart it still runs, and once it passed the next chest is there
        player.Quit();
        player.StayAway(TimeSpan.FromHours(1));
        player.Start();
        tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "the city after the restart");
        NewShop.Use(tour);
        chest = tour.Game<Duskwold.Modules.FreeTimedChest.Domain.IFreeTimedChestSystem>()!;
        Assert.InRange(chest.ChestCooldown, 3 * 3600 - 120, 3 * 3600);
        Assert.Equal("rare", chest.ChestId);
        tour.AdvanceClocks(TimeSpan.FromSeconds(chest.ChestCooldown + 1));
        // the hours just passed bring the periodic refresh of the dynamic data, whose reply (the server's old shop, which
        // has no free chest) may land after the variant was set again: then the old shop opens, and the tour closes it
        // and sets the variant once more
        for (var attempt = 1; ; attempt++)
        {
            // the game's server clock moves on with the server's next reply, not with the machine's
            tour.StepUntil(() =>
            {
                NewShop.Use(tour);
                return chest.IsChestAvailable;
            }, what: "the free chest's wait over on the server's clock");
            tour.Tap(MainScreensBuilder.ShopButtonName);
            tour.StepUntil(() => tour.CanTap(ShopMenuNewBuilder.ChestClaimButtonName) || (tour.CanTap(ShopMenu.CloseButtonName) && tour.TryFind("ShopCarousel") == null),
                what: "a shop");
            if (tour.CanTap(ShopMenuNewBuilder.ChestClaimButtonName))
                break;
            Assert.True(attempt < 3, "the next free chest: the old shop opened three times");
            tour.Tap(ShopMenu.CloseButtonName);
            tour.StepUntil(() => tour.CanTap(MainScreensBuilder.ShopButtonName), maxFrames: 600, what: "the shop closed");
        }
    }
}
