/*
 * Walks the shop in a real window and saves pictures of its states for a person to look at. Each
 * test makes its own tour, waits for the first city, brings up a screen by taps, drags or calls on
 * the game's main thread, lets some frames pass and writes a PNG. The steps within a test build on
 * one another: a village level, a hero or a shop variant set early still holds for the later
 * pictures, so moving a step changes what they show. The old shop's walk and the new shop's both
 * use EventGemsOnScreen, which picks the refresh by the menu on top.
 */
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.Shop;

/// <summary>The shop in the window, kept in the folder DUSKWOLD_SCREENSHOTS names.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopScreenshotTests
{
    [ScreenshotFact]
    public void The_store_sheet_asks_before_a_pack_is_paid()
    {
        var folder = ScreenshotFolder.Of("screens");
        // Creating a folder that already exists does nothing, so each test can do this for itself
        // and none depends on another having run first.
        Directory.CreateDirectory(folder);
        // The tour comes from StoreAsking because one made by the constructor pays a pack on the
        // buy button alone, as the gem purchase in the next test shows, and no sheet would wait to
        // be pictured.
        using var tour = CityTour.StoreAsking(window: true);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01"), what: "the shop");
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        // The sheet's confirm button is only waited for and not tapped: the picture is of the
        // question, and the tour ends with the pack unpaid.
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), maxFrames: 600, what: "the store's sheet");
        tour.Step(30);
        // Screenshot answers false when it fails and hands back the reason, which becomes the
        // assertion's message.
        Assert.True(tour.Screenshot(Path.Combine(folder, "store-sheet.png"), out var error), error);
    }

    /// <summary>
    /// One long walk down the old shop. The order matters: the level raised for the jewel pack also
    /// opens the weekly event, and the hero must be there before the heroes pack and the chests are
    /// looked for.
    /// </summary>
    [ScreenshotFact]
    public void The_shop_shows_its_gem_packs_with_their_prices()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.Tap(MainScreensBuilder.ShopButtonName);
        // The pattern is false both while the button is missing and while it is there but not yet
        // interactable, so no separate null check is needed.
        tour.StepUntil(() => tour.TryFind(ShopMenu.CloseButtonName) is { Interactable: true }, what: "the shop");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop.png"), out var error), error);
        // a pack bought throws its gems up from the card
        var gems = tour.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!.Get("gems");
        // The gems were read before this tap, so the wait that follows sees the purchase as any
        // rise over that count, whatever the pack's size.
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        tour.StepUntil(() => tour.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!.Get("gems") > gems, maxFrames: 600, what: "the pack's gems");
        // A shorter pause than the 30 frames used elsewhere, because the gems thrown up are what
        // the picture is for and a longer wait could miss them.
        tour.Step(12);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-bought.png"), out error), error);
        // below the gems, the offer packs on sale
        for (var i = 0; i < 12 && !tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_WELCOME_PACK"); i++)
        {
            // Each drag moves 80 up (700 to 620), at most 12 × 80 = 960 in all. The steps are
            // small because CanTap is asked only between drags, and a long one could carry the
            // button past unseen.
            tour.Drag(new System.Numerics.Vector2(270f, 700f), new System.Numerics.Vector2(270f, 620f), frames: 20);
            tour.Step(30);
        }
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-offers.png"), out error), error);
        // the packs that also give storage boxes say the time away they add
        NewShop.DragListTo(tour, ShopMenuBuilder.BuyButtonPrefix + Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_MASTER_PACK_ID);
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-offers-storage.png"), out error), error);
        // the resources: the monster eyes, then the witch's card offers of the day
        tour.Tap(ShopMenu.SectionButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSubSection.MonsterEyes);
        tour.Step(60);
        // The section button stops at the monster eyes; this one drag of 250 (700 to 450) moves
        // the list on to the card offers below them.
        tour.Drag(new System.Numerics.Vector2(270f, 700f), new System.Numerics.Vector2(270f, 450f), frames: 20);
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-arcana.png"), out error), error);
        // further along (the village at level 4) the resources end with the mine tools and the jewel pack
        tour.OnMainThread(() =>
        {
            // The level is set straight on the city's model, so the open shop has to be refreshed
            // after it, in the same call, to list what the level unlocks. The cast there needs the
            // old shop to be the topmost menu.
            tour.Game<Duskwold.Modules.Cities.Domain.IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4;
            ((ShopMenu)tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.TopmostMenu!).Refresh();
        });
        NewShop.DragListTo(tour, ShopMenuBuilder.BuyButtonPrefix + Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_JEWELS_PACK_ID);
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-jewels.png"), out error), error);
        // the fourth village brings the weekly event: its gem packs head the list
        EventGemsOnScreen(tour);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-event-gems.png"), out error), error);
        // the list's end: the mine tools and the managers
        tour.Tap(ShopMenu.SectionButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSubSection.Managers);
        tour.Step(60);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-managers.png"), out error), error);
        // with a hero the chests are for sale: a moon chest's contents, bought with gems
        tour.OnMainThread(() =>
        {
            tour.Game<Duskwold.Modules.Heroes.Domain.IHeroesSystem>()!.Heroes.First().ForceSetTier(1);
            ((ShopMenu)tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.TopmostMenu!).Refresh();
        });
        // the heroes pack joins the offers, with its info button on the tokens
        tour.Tap(ShopMenu.SectionButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSubSection.Gems);
        // DragListTo only moves down the list. The walk stood at the managers, near the end, so
        // the gems button above first takes it back up; without that the heroes pack would lie
        // behind it.
        NewShop.DragListTo(tour, ShopItemBuilder.HeroesInfoButtonName);
        tour.Tap(ShopItemBuilder.HeroesInfoButtonName);
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-offers-heroes.png"), out error), error);
        tour.Tap(ShopMenu.SectionButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSubSection.Chests);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_CHEST_MOON"), what: "the chests");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-chests.png"), out error), error);
        // For a chest the buy button opens its contents and charges nothing yet; the gems button
        // waited for next is the one that would buy, and it is left alone.
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_CHEST_MOON");
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Chests.Views.ChestContentInfoPopup.GemsButtonName), what: "the moon chest's contents");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-chest-contents.png"), out error), error);
        // the gold pack, with the extra its first purchase gives
        tour.Back();
        // Back leaves the chest's contents for the shop, and the list needs to be on top again
        // before it can be dragged on from the chests to the gold.
        tour.Step(40);
        NewShop.DragListTo(tour, ShopMenuBuilder.BuyButtonPrefix + "VURO_GOLD_PACK_01");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-gold.png"), out error), error);
    }

    [ScreenshotFact]
    public void The_full_screen_offer_shows_a_pack_with_its_contents_time_and_price()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        // The offer is opened by a direct call from the city, without going through the shop. It
        // stays open, as the first call of Shot below expects.
        tour.OnMainThread(() => tour.Game<Duskwold.UI.Shell.Hud.IFullscreenOfferMenu>()!.ShowMenu("VURO_VISIONARIES_PACK", null));
        tour.StepUntil(() => tour.CanTap(FullscreenOfferMenu.PurchaseButtonName), what: "the full-screen offer");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "fullscreen-offer.png"), out var error), error);
        // the packs with views of their own, in the old shop and then in the new one
        void Shot(string inAppId, string file)
        {
            // Needs an offer already on screen: it closes that one, opens its own and leaves it
            // open for the next call.
            tour.Tap(FullscreenOfferMenu.CloseButtonName);
            // Without this wait the purchase button of the closing offer could satisfy the next
            // wait, and the picture would show the wrong pack.
            tour.StepUntil(() => tour.TryFind(FullscreenOfferMenu.CloseButtonName) == null, what: "the offer closed");
            tour.OnMainThread(() => tour.Game<Duskwold.UI.Shell.Hud.IFullscreenOfferMenu>()!.ShowMenu(inAppId, null));
            tour.StepUntil(() => tour.CanTap(FullscreenOfferMenu.PurchaseButtonName), what: inAppId + " over the whole screen");
            tour.Step(30);
            Assert.True(tour.Screenshot(Path.Combine(folder, file), out var shot), shot);
        }
        Shot(Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_WITCH_DECK_PACK_ID, "fullscreen-witch-legacy.png");
        Shot(Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID, "fullscreen-heroes.png");
        Shot(Duskwold.Framework.Shared.Vocabulary.ShopConstants.NO_ADS_IN_APP_ID, "fullscreen-no-ads-legacy.png");
        // Switched between two shots while the old no-ads offer is still up; the offers opened
        // from here on use the new shop's views. That is why the witch deck pack is pictured
        // twice, once on each side of this line.
        NewShop.Use(tour);
        Shot(Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_NO_ADS_PACK_ID, "fullscreen-no-ads-new.png");
        Shot(Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_WITCH_DECK_PACK_ID, "fullscreen-witch-new.png");
        // Works on the offer the last Shot left open, so the witch deck pack in the new shop has
        // to stay the last one.
        tour.Tap(FullscreenOfferMenu.InfoButtonName);
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "fullscreen-witch-info.png"), out error), error);
    }

    [ScreenshotFact]
    public void The_new_shop_shows_its_carousel_tabs_and_free_chest()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        // Both settings come before the shop is opened: the variant decides which shop the button
        // brings up, and the hero opens the free chest. The claim button waited for below then
        // also shows that the new shop came, as the old one has no free chest.
        NewShop.Use(tour);
        NewShop.UnlockHeroes(tour);
        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenuNewBuilder.ChestClaimButtonName), what: "the new shop's free chest");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new.png"), out var error), error);
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSection.Items);
        tour.Step(60);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-items.png"), out error), error);
        // Card offers are numbered from zero, so this stops at the first one of the day.
        NewShop.DragListTo(tour, ShopMenuBuilder.BuyButtonPrefix + ShopItemBuilder.ArcanaPrefix + "0");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-arcana.png"), out error), error);
        tour.Tap(ShopMenuNewBuilder.ChestClaimButtonName);
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Chests.Views.ChestOpeningMenu.TapAreaName), 600, "the free chest's opening");
        // The opening covers the shop until it is tapped through; only then can the time left to
        // the next free chest be found.
        UI.Screens.Chests.ChestScreensTour.TapThroughTheCeremony(tour);
        tour.StepUntil(() => tour.TryFind(ShopMenuNewBuilder.ChestTimeName) != null, what: "the free chest's wait");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-cooldown.png"), out error), error);
        // a swipe turns the carousel to the welcome pack
        tour.Drag(new System.Numerics.Vector2(460f, 290f), new System.Numerics.Vector2(80f, 290f), frames: 20);
        // The carousel's buy buttons have a prefix of their own, so this wait is not met by the
        // same pack in a tab's list.
        tour.StepUntil(() => tour.CanTap(ShopMenuNewBuilder.CardBuyPrefix + "VURO_WELCOME_PACK"), what: "the welcome pack's card");
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-carousel.png"), out error), error);
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSection.Offers);
        tour.Step(60);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-offers.png"), out error), error);
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSection.Resources);
        tour.Step(60);
        tour.Drag(new System.Numerics.Vector2(270f, 750f), new System.Numerics.Vector2(270f, 600f), frames: 20);
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-gold.png"), out error), error);
        // Goes on from where the first drag ended: 150 for the gold, then 150 more, 300 in all,
        // for the resources below it.
        tour.Drag(new System.Numerics.Vector2(270f, 750f), new System.Numerics.Vector2(270f, 600f), frames: 20);
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-resources.png"), out error), error);
        // further along (the village at level 4) the resources end with the jewel pack
        tour.OnMainThread(() => tour.Game<Duskwold.Modules.Cities.Domain.IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4);
        // No Refresh follows the level change here. The tour goes to the gems tab and back
        // instead, so that the resources are shown anew with the jewel pack among them.
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSection.Gems);
        tour.Step(60);
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSection.Resources);
        tour.Step(60);
        var buy = ShopMenuBuilder.BuyButtonPrefix + Duskwold.Framework.Shared.Vocabulary.ShopConstants.VURO_JEWELS_PACK_ID;
        NewShop.DragListTo(tour, buy);
        tour.Step(30);
        // DragListTo gives up silently after 20 drags, so this check is what fails the test when
        // the pack is not reached.
        Assert.True(tour.CanTap(buy), "the jewel pack on screen");
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-jewels.png"), out error), error);
        // the managers (the dwarfs with the mine): each bonus in a sentence, the dwarfs' with the pickaxes now and once hired
        tour.Tap(ShopMenuNewBuilder.FooterButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSection.Artifacts);
        tour.Step(60);
        tour.Drag(new System.Numerics.Vector2(270f, 750f), new System.Numerics.Vector2(270f, 450f), frames: 20);
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-managers.png"), out error), error);
        // Relies on the level 4 set for the jewel pack above, without which the week's event would
        // not open.
        EventGemsOnScreen(tour);
        Assert.True(tour.Screenshot(Path.Combine(folder, "shop-new-event-gems.png"), out error), error);
    }

    /// <summary>Once the week's event runs, the way to the shop's gems shows the event's gem packs.</summary>
    private static void EventGemsOnScreen(CityTour tour)
    {
        // Callers must have raised the village to level 4 and have a shop open; otherwise the
        // event does not start and this wait runs out its 600 frames.
        tour.StepUntil(() => tour.Game<Duskwold.UI.Screens.Events.Services.IRotatingEventsUIService>()!.HasActiveEvent, 600, "the week's event running");
        tour.OnMainThread(() =>
        {
            // The two shops are separate types, each with its own Refresh. With any other menu on
            // top, or none, no case matches and nothing is refreshed.
            switch (tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.TopmostMenu)
            {
                case ShopMenu legacy:
                    legacy.Refresh();
                    break;
                case ShopMenuNew tabs:
                    tabs.Refresh();
                    break;
            }
        });
        // Comes after the refresh, so that the event's section is already in the list when the way
        // to the gems is looked up. The plain gems section is asked for, and the running event
        // turns it to its own packs.
        tour.OnMainThread(() => tour.Game<Duskwold.UI.Framework.Game.Ports.INavigationUIService>()!.NavigateToShop(
            Duskwold.Framework.Shared.Vocabulary.eShopSection.Gems, Duskwold.Framework.Shared.Vocabulary.eShopSubSection.Gems, null));
        // The pack's buy button has the same name in both shops, so one wait serves both callers.
        // The frames after it let the list come to rest, since they take their picture straight
        // away.
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EVENT_GEMS_PACK_01"), 300, "the event's gem packs");
        tour.Step(40);
    }
}
