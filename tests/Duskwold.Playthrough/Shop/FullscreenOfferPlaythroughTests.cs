using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.Playthrough.Shop;

/// <summary>
/// The witch deck pack over the whole screen, in both shop layouts: the old one shows the pack alone, the new one adds
/// the average multiplier of the deck the player's save holds, now and with the pack's cards, and its info button.
/// </summary>
public sealed class FullscreenOfferPlaythroughTests
{
    [Fact]
    public void The_witch_deck_pack_shows_the_saved_decks_average_multiplier_now_and_with_its_cards_in_the_new_shop()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var deck = player.SavedDocument()["witch"]!["decks"]!.Single(d => (string?)d["id"] == "MINOR_ARCANA_DECK")!["fullDeck"]!
            .ToObject<Dictionary<string, int>>()!;
        Assert.NotEmpty(deck);
        var ui = tour.Game<DuskwoldUISystem>()!;

        // the old shop has no view of its own for the pack's deck: the plain view, without the averages
        Open(tour);
        var menu = Assert.IsType<FullscreenOfferMenu>(ui.TopmostMenu);
        Assert.IsNotType<WitchFullscreenOfferWidget>(menu.Chosen);
        Assert.Null(tour.TryFind(FullscreenOfferMenu.CurrentAverageName));
        Assert.NotNull(tour.TryFind("Witch's Deck Pack"));
        tour.Tap(FullscreenOfferMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null, what: "the offer closed");

        // the new shop's view reads the deck: three x2 cards join it
        NewShop.Use(tour);
        Open(tour);
        Assert.IsType<WitchFullscreenOfferWidget>(((FullscreenOfferMenu)ui.TopmostMenu!).Chosen);
        var upgraded = new Dictionary<string, int>(deck);
        upgraded["x2"] = upgraded.GetValueOrDefault("x2") + 3;
        Assert.Equal(Average(deck), tour.Find(FullscreenOfferMenu.CurrentAverageName).Text);
        Assert.Equal(Average(upgraded), tour.Find(FullscreenOfferMenu.UpgradedAverageName).Text);
        var explained = tour.Game<Duskwold.Engine.Localization.Localization>()!.Get("SHOP_INFO_WITCH_DECK_AVERAGE", "SHOP");
        tour.Tap(FullscreenOfferMenu.InfoButtonName);
        tour.StepUntil(() => tour.TryFind(explained) != null, what: "the averages explained");
    }

    private static void Open(CityTour tour)
    {
        tour.OnMainThread(() => tour.Game<IFullscreenOfferMenu>()!.ShowMenu(ShopConstants.VURO_WITCH_DECK_PACK_ID, null));
        tour.StepUntil(() => tour.CanTap(FullscreenOfferMenu.PurchaseButtonName), what: "the witch deck pack over the whole screen");
    }

    /// <summary>The mean multiplier of the cards the readings draw from: the strongest cards, as many as the deck's size.</summary>
    private static string Average(Dictionary<string, int> deck)
    {
        var taken = deck.SelectMany(card => Enumerable.Repeat(int.Parse(card.Key[1..], CultureInfo.InvariantCulture), card.Value))
            .OrderDescending().Take(10).ToList();
        return string.Format(CultureInfo.InvariantCulture, "x{0:.#}", taken.Average());
    }
}
