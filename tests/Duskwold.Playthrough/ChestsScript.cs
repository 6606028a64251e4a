using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>
/// The starter chest a new player holds, opened by taps: the inventory shows it, its contents popup opens it, the
/// ceremony turns its cards, and the hero's fragments, the cards, the gold and the collection show what it gave.
/// </summary>
public static class ChestsScript
{
    public const string StarterChest = "starter_chest";
    public const string Warrior = "WARRIOR";
    public static readonly string[] StarterCards = ["WOLF", "BEAR"];
    public const double StarterGold = 150;

    public static void OpenTheStarterChest(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var gold = game.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!.Get("gold");
        var warrior = game.Game<IHeroesSystem>()!.Heroes.Single(h => h.Id == Warrior);
        Assert.False(warrior.Model.IsUnlocked, "the warrior waits for the starter chest");

        // the burger's inventory shows the starter chest first, one of it
        game.Tap(MainScreensBuilder.BurgerButtonName);
        game.Step(30);
        game.Tap("BurgerInventoryButton");
        var tile = Shown(game, InventoryItemWidget.NamePrefix + ChestsConstants.STARTER_CHEST_ID, "the inventory");
        Assert.Equal(InventoryItemWidget.NamePrefix + ChestsConstants.STARTER_CHEST_ID, ((InventoryMenu)ui.TopmostMenu!).Widget!.List!.Widgets[0].SceneObject.Name);
        Assert.Contains("x1", game.TextsWithin(tile.Name));
        player.Picture("the inventory with the starter chest");

        // its contents popup, then open: the server spins it and the ceremony opens
        game.Tap(tile.Name);
        Shown(game, ChestContentInfoPopup.OpenButtonName, "the chest's contents");
        Assert.Equal(ChestContentInfoPopup.Id, ui.TopmostMenu!.MenuId);
        player.Picture("the starter chest's contents");
        game.Tap(ChestContentInfoPopup.OpenButtonName);
        Shown(game, ChestOpeningMenu.TapAreaName, "the chest opening");
        var opening = (ChestOpeningMenu)ui.TopmostMenu!;
        // the ceremony's picture covers the screen: the world, the inventory and the chest's popup under it are not
        // drawn meanwhile (they cost the renderer as much as what shows), and come back as it closes (below)
        game.StepUntil(() => !game.Loop.World.MainCamera.Enabled, 300, "the world left out under the ceremony");
        Assert.Null(game.TryFind(tile.Name));
        Assert.Null(game.TryFind(ChestContentInfoPopup.OpenButtonName));

        // granted when the ceremony opened: the chest is gone, the gold, the fragments and the cards are in
        Assert.Equal(0, game.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!.Get(StarterChest));
        // (the castle's gold still comes in while the menus open)
        Assert.InRange(game.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!.Get("gold"), gold + StarterGold, gold + StarterGold + 20);
        Assert.True(warrior.Model.IsUnlocked, "the starter chest's fragments unlocked the warrior");

        // tap to open: the chest bursts, the gold pours into the panel and the cards fly to their slots
        Assert.Equal(ChestOpeningMenu.eSequenceStep.READY_TO_START, opening.CurrentStep);
        TapTheScreen(game);
        Assert.Equal(ChestOpeningMenu.eSequenceStep.OPENING_CHEST, opening.CurrentStep);
        game.StepUntil(() => opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, 300, "the chest bursting open");
        Assert.Equal(["gold"], opening.Resources.Select(r => r.Model!.Id));
        Assert.Equal(3, opening.Cards.Count);
        game.StepUntil(() => opening.Cards.All(c => c.Interactable), 300, "the cards landing");
        game.StepUntil(() => opening.Resources[0].AmountShown == "150", 300, "the gold counting up to what the chest gave");

        // tap to reveal: each card turns over; the animal cards are new
        game.Tap(opening.Cards.First(c => c.Model!.RewardType == eRewardType.Card).SceneObject.Name);
        game.Wait(1.5);
        player.Picture("the chest opening mid-reveal");
        foreach (var card in opening.Cards.Where(c => !c.IsFaceUp).ToList())
        {
            game.Tap(card.SceneObject.Name);
            game.Wait(1.2);
        }
        Assert.Equal(ChestOpeningMenu.eSequenceStep.COMPLETED, opening.CurrentStep);
        Assert.All(opening.Cards.Where(c => c.Model!.RewardType == eRewardType.Card), c => Assert.True(c.IsNewBadgeShown, c.Model!.Id + " shows its new badge"));

        // the close waits the minimum after the last card, then the popup goes with the last chest of its kind
        TapTheScreen(game);
        Assert.Same(opening, ui.TopmostMenu);
        game.Wait(3.2);
        TapTheScreen(game);
        // with the tutorials on, the inventory back in front brings the steward's lines on the collection the cards joined
        TutorialGuide.Follow(game);
        Shown(game, InventoryMenu.CloseButtonName, "back in the inventory");
        Assert.Null(game.TryFind(InventoryItemWidget.NamePrefix + ChestsConstants.STARTER_CHEST_ID));

        // the local save, the server's item rows and the hero
        game.Step(2);
        var saved = player.SavedDocument();
        Assert.Equal(0d, SavedAmount(saved, StarterChest));
        foreach (var card in StarterCards)
            Assert.Equal(1L, player.Device.Server<long>("SELECT quantity FROM items WHERE id_user = @p0 AND template_id = @p1", player.Device.UserId, card));

        // the header has the gold; the collection shows the two cards as new
        game.Tap(InventoryMenu.CloseButtonName);
        game.StepUntil(() => ui.TopmostMenu is null, 300, "the main screen");
        game.Step(30);
        Assert.InRange(player.HeaderAmount("gold"), gold + StarterGold, gold + StarterGold + 60);
        game.Tap(MainScreensBuilder.BurgerButtonName);
        game.Step(30);
        game.StepUntil(() => game.CanTap("BurgerCollectionsButton"), 300, "the burger menu");
        game.FindWithin("BurgerCollectionsButton", "NoticeIcon");
        game.Tap("BurgerCollectionsButton");
        var animals = CollectionsListItemWidget.NamePrefix + "ANIMALS";
        Shown(game, animals, "the collections");
        Assert.Contains("2 / 6", game.TextsWithin(animals));
        game.Tap(animals);
        Shown(game, CollectionCardsMenu.CloseButtonName, "the animals collection");
        var collection = (CollectionCardsMenu)ui.TopmostMenu!;
        Assert.Equal(StarterCards.Order(), collection.Cards.Where(c => c.IsNewShown).Select(c => c.Model!.Id).Order());
        player.Picture("the animals collection");
        game.Tap(CollectionCardsMenu.CloseButtonName);
        Shown(game, CollectionsListMenu.CloseButtonName, "back to the collections");
        game.Tap(CollectionsListMenu.CloseButtonName);
        game.StepUntil(() => ui.TopmostMenu is null, 300, "the main screen");

        // what the opening reported: the chest spent and the gold it gave, labelled with the chest
        var lines = game.AnalyticsLines();
        Assert.Contains(lines, l => (string?)l["kind"] == nameof(ResourceEvent) && (string?)l["event"]!["ItemType"] == "Chest" && (string?)l["event"]!["ItemId"] == ChestsConstants.STARTER_CHEST_ID);
    }

    /// <summary>The chest ceremony now on top played to its end by taps: the chest burst open, every card turned, the
    /// close after its minimum wait. Answers the ceremony, for what it showed.</summary>
    internal static ChestOpeningMenu WatchTheCeremony(CityTour game)
    {
        game.StepUntil(() => game.CanTap(ChestOpeningMenu.TapAreaName), 600, "the chest ceremony");
        var opening = (ChestOpeningMenu)game.Game<DuskwoldUISystem>()!.TopmostMenu!;
        game.Step(20);
        TapTheScreen(game);
        game.StepUntil(() => opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, 300, "the chest bursting open");
        game.StepUntil(() => opening.Cards.All(c => c.Interactable), 300, "the cards landing");
        foreach (var card in opening.Cards.Where(c => !c.IsFaceUp).ToList())
        {
            game.Tap(card.SceneObject.Name);
            game.Wait(1.2);
        }
        Assert.Equal(ChestOpeningMenu.eSequenceStep.COMPLETED, opening.CurrentStep);
        TapTheScreen(game);
        game.Wait(3.2);
        TapTheScreen(game);
        return opening;
    }

    /// <summary>A tap on the ceremony's screen below the cards, on the words of its call to action ("Tap to open",
    /// "Tap to close") while they show, as a player taps what the screen says: the words take no tap from the screen.</summary>
    internal static void TapTheScreen(CityTour game)
    {
        if (VisibleElementSearch.TryFindWithin(game.Loop.Ui.VisibleElements, "CallToAction", "Text") is { Text.Length: > 0 } words)
        {
            game.TapAt(VisibleElementSearch.Centre(words));
            return;
        }
        var area = game.Find(ChestOpeningMenu.TapAreaName).ScreenRect;
        game.TapAt(new System.Numerics.Vector2(area.X + area.Width / 2f, area.Y + area.Height * 0.9f));
    }

    /// <summary>Steps until the element is on screen and can be tapped (a menu has finished opening over it).</summary>
    private static Duskwold.Engine.UI.VisibleElement Shown(CityTour game, string name, string what)
    {
        game.StepUntil(() => game.CanTap(name), 600, what);
        game.Step(20);
        return game.Find(name);
    }

    private static double SavedAmount(JObject document, string currency) =>
        document.Descendants().OfType<JObject>().Where(o => (string?)o["currencyType"] == currency).Select(o => (double)o["amount"]!).DefaultIfEmpty(-1).First();
}
