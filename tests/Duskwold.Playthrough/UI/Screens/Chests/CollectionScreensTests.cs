using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.UI.Screens.Chests;

/// <summary>
/// The collection screens: a collection without cards shows what unlocks it, a complete one claims its reward by
/// taps (the cards spent on the server, the hero's reward shown in the ceremony), and a card opens enlarged.
/// </summary>
public sealed class CollectionScreensTests
{
    private static readonly string[] Animals = ["WOLF", "BEAR", "OWL", "STAG", "BOAR", "FOX"];

    [Fact]
    public void A_complete_collection_is_claimed_by_taps_and_its_cards_are_spent_on_the_server()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        tour.Step(2);
        var ui = ChestScreensTour.Ui(tour);

        OpenTheList(tour);
        var animals = CollectionsListItemWidget.NamePrefix + "ANIMALS";
        // locked while no card of it is held: what unlocks it instead of its progress
        // the name is outlined: its dark copy reads the same
        Assert.Equal(["Animals", "Opens with the Tavern at level 1"], tour.TextsWithin(animals).Distinct());
        Assert.False(((CollectionsListMenu)ui.TopmostMenu!).ShowsGetMoreCards, "no way to the shop's chests before the heroes");
        tour.Tap(CollectionsListMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is null, 300, "the main screen");
        tour.Step(30);

        tour = HoldEveryAnimal(player);
        ui = ChestScreensTour.Ui(tour);
        var collections = tour.Game<ICollectionSystem>()!;

        // a card enlarged, and back
        tour.Tap(CollectionCardWidget.NamePrefix + "FOX");
        tour.StepUntil(() => tour.CanTap(CollectionCardsInfoPopup.CloseButtonName), 600, "the fox enlarged");
        Assert.Contains("Silver Fox", tour.TextsWithin(nameof(CollectionCardsInfoPopup)));
        tour.Tap(CollectionCardsInfoPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is CollectionCardsMenu && tour.CanTap(CollectionCardsRewardWidget.UpgradeButtonName), 300, "back on the collection");

        // claimed: the server spends one of each, the level rises, and the hero's reward opens the ceremony
        tour.Tap(CollectionCardsRewardWidget.UpgradeButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ChestOpeningMenu && tour.CanTap(ChestOpeningMenu.TapAreaName), 600, "the collection's rewards");
        Assert.Equal(1, collections.GetCollection("ANIMALS")!.Model.Level);
        foreach (var card in Animals.Where(c => c != "FOX"))
            Assert.Equal(0L, player.Device.Server<long>("SELECT quantity FROM items WHERE id_user = @p0 AND template_id = @p1", player.Device.UserId, card));
        Assert.True(tour.Game<IHeroesSystem>()!.Heroes.Single(h => h.Id == "WARRIOR").Model.IsUnlocked, "the collection's hero fragments arrived");
        Assert.Empty(player.Failures());
    }

    /// <summary>The player taps the claim and quits at once, while the waiting popup closes (before the rewards show):
    /// the level, its gold, gems and hero fragments and the quests' count are all there at the next start, which asks
    /// the server for the level's card.</summary>
    [Fact]
    public void A_quit_while_the_claims_waiting_popup_closes_keeps_the_collections_rewards()
    {
        using var player = new VillagePlayer();
        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var tour = HoldEveryAnimal(player);
        var collections = tour.Game<ICollectionSystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var (gold, gems) = (currencies.Get("gold"), currencies.Get("gems"));

        tour.Tap(CollectionCardsRewardWidget.UpgradeButtonName);
        tour.StepUntil(() => collections.GetCollection("ANIMALS")!.Model.Level == 1, 600, "the server's yes");
        Assert.IsNotType<ChestOpeningMenu>(ChestScreensTour.Ui(tour).TopmostMenu);
        player.Quit();
        player.Start();
        tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city again");
        tour.StepUntil(() => player.Device.Server<long>("SELECT quantity FROM items WHERE id_user = @p0 AND template_id = 'FOX'", player.Device.UserId) == 1,
            600, "the level's fox granted by the server");

        currencies = tour.Game<ICurrencyService>()!;
        Assert.Equal(1, tour.Game<ICollectionSystem>()!.GetCollection("ANIMALS")!.Model.Level);
        Assert.True(currencies.Get("gold") >= gold + 500, $"gold {gold} -> {currencies.Get("gold")}");
        Assert.Equal(gems + 20, currencies.Get("gems"));
        Assert.True(tour.Game<IHeroesSystem>()!.Heroes.Single(h => h.Id == "WARRIOR").Model.IsUnlocked, "the collection's hero fragments arrived");
        Assert.Equal(1, tour.Game<IStatisticsService>()!.GetInt(QuestsConstants.COLLECTION_COMPLETE_TYPE, eStatisticType.Global));
        Assert.Empty(player.Failures());
    }

    /// <summary>What waits inside the burger shows on the main screen: its button wears the notice while a
    /// collection can be claimed, before the burger is opened.</summary>
    [Fact]
    public void The_burger_button_wears_the_notice_of_a_collection_to_claim()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        tour.Step(2);
        Assert.False(BurgerWearsNotice(tour), "nothing waits in the burger yet");

        tour = RestartHoldingEveryAnimal(player);
        tour.StepUntil(() => BurgerWearsNotice(tour), 300, "the burger's notice");
        Assert.Empty(player.Failures());
    }

    /// <summary>A new card seen in the collection opened over the list takes the "new" mark off the list's cell at
    /// once, while the collection still covers it.</summary>
    [Fact]
    public void A_card_seen_in_its_collection_takes_the_new_mark_off_the_list_under_it()
    {
        using var player = new VillagePlayer();
        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        player.Game.Step(2);
        var tour = RestartHoldingEveryAnimal(player);
        var ui = ChestScreensTour.Ui(tour);
        tour.Game<INewsService>()!.RegisterAsNew("FOX");
        OpenTheList(tour);
        var list = (CollectionsListMenu)ui.TopmostMenu!;
        bool AnimalsMarkedNew() => list.Items.Single(item => item.Model?.Id == "ANIMALS").Indicator!.NewIcon!.ActiveSelf;
        Assert.True(AnimalsMarkedNew(), "the fox is new");

        tour.Tap(CollectionsListItemWidget.NamePrefix + "ANIMALS");
        tour.StepUntil(() => ui.TopmostMenu is CollectionCardsMenu && tour.CanTap(CollectionCardWidget.NamePrefix + "FOX"), 600, "the animals");
        Assert.True(AnimalsMarkedNew());
        tour.Tap(CollectionCardWidget.NamePrefix + "FOX");
        tour.Step();
        Assert.False(AnimalsMarkedNew(), "seen, the fox is no longer new in the list under the collection");
        Assert.Empty(player.Failures());
    }

    private static bool BurgerWearsNotice(CityTour tour) =>
        VisibleElementSearch.TryFindWithin(tour.Loop.Ui.VisibleElements, MainScreensBuilder.BurgerButtonName, "NoticeIcon") != null;

    /// <summary>Every card of the animals held on the server (the next session reads them with the player's items),
    /// and the game started again on the main screen.</summary>
    private static CityTour RestartHoldingEveryAnimal(VillagePlayer player)
    {
        player.Quit();
        foreach (var card in Animals)
            player.Device.ServerExecute("INSERT INTO items (id, id_user, template_id, level, quantity) VALUES (@p0, @p1, @p2, 0, 1)", card + "-" + player.Device.UserId, player.Device.UserId, card);
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city again");
        tour.Step(2);
        return tour;
    }

    /// <summary>Every card of the animals held, and the complete collection open, its claim free to tap.</summary>
    private static CityTour HoldEveryAnimal(VillagePlayer player)
    {
        var tour = RestartHoldingEveryAnimal(player);
        OpenTheList(tour);
        var animals = CollectionsListItemWidget.NamePrefix + "ANIMALS";
        Assert.Contains("6 / 6", tour.TextsWithin(animals));
        tour.Tap(animals);
        tour.StepUntil(() => tour.CanTap(CollectionCardsRewardWidget.UpgradeButtonName), 600, "the complete collection");
        tour.Step(20);
        return tour;
    }

    private static void OpenTheList(CityTour tour)
    {
        tour.StepUntil(() => tour.CanTap(MainScreensBuilder.BurgerButtonName), 300, "the main screen's burger");
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => tour.CanTap("BurgerCollectionsButton"), 300, "the burger menu");
        tour.Step(10);
        tour.Tap("BurgerCollectionsButton");
        tour.StepUntil(() => tour.CanTap(CollectionsListMenu.CloseButtonName), 600, "the collections list");
        tour.Step(20);
    }
}
