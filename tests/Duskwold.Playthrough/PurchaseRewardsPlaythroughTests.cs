using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rewards.Views;

namespace Duskwold.Playthrough;

/// <summary>What a store pack holds besides its resources reaches the player on the reward screens: the witch's cards
/// of the deck pack on the rewards menu, the prizes of the welcome pack's roll on the chest ceremony.</summary>
public sealed class PurchaseRewardsPlaythroughTests
{
    private static Func<bool> Buy(CityTour game, string inAppId)
    {
        var bought = false;
        game.OnMainThread(() => game.Game<IPurchaseService>()!.PurchaseInApp(new InAppData(inAppId, "shop"), () => bought = true, null, null));
        return () => bought;
    }

    [Fact]
    public void The_witch_deck_pack_shows_its_cards_on_the_rewards_menu_and_puts_them_in_the_deck()
    {
        using var game = new CityTour(window: false);
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        game.Step(2);
        var decks = game.Game<IWitchDecksService>()!;
        int Count(string card) => decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false).FirstOrDefault(c => c.CardId == card).Count;
        var (x2, gems) = (Count("x2"), game.Game<ICurrencyService>()!.GetGems());

        var bought = Buy(game, ShopConstants.VURO_WITCH_DECK_PACK_ID);
        game.StepUntil(() => game.CanTap(RewardsMenu.NextButtonName), 600, "the rewards menu with the pack's cards");

        // credited as the menu opened: three x2 cards in the deck, the pack's gems from the server
        Assert.Equal(x2 + 3, Count("x2"));
        Assert.Equal(gems + 150, game.Game<ICurrencyService>()!.GetGems());
        var menu = (RewardsMenu)game.Game<DuskwoldUISystem>()!.TopmostMenu!;
        var card = Assert.Single(menu.Widgets);
        Assert.Equal((eRewardType.Arcane, "x2", 3d), (card.Model!.RewardType, card.Model.Id, card.Model.Amount));
        Assert.False(bought(), "the buyer hears once the cards were seen");

        game.Step(30);
        game.Tap(RewardsMenu.NextButtonName);
        game.StepUntil(bought, 600, "the rewards menu closed");
        Assert.Equal(x2 + 3, Count("x2"));
    }

    [Fact]
    public void The_welcome_pack_opens_the_chest_ceremony_with_the_prizes_of_its_roll_and_its_gold()
    {
        using var game = new CityTour(window: false);
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        game.Step(2);
        var gold = game.Game<ICurrencyService>()!.Get("gold");

        var bought = Buy(game, ShopConstants.VURO_WELCOME_PACK_ID);
        game.StepUntil(() => game.CanTap(ChestOpeningMenu.TapAreaName), 600, "the chest ceremony of the pack");

        // credited as the ceremony opened; the buyer hears once it has closed
        var credited = game.Game<ICurrencyService>()!.Get("gold");
        Assert.Equal(gold + 1000, credited);
        Assert.False(bought());
        var opening = ChestsScript.WatchTheCeremony(game);
        // the roll's cards, the pack's gold and gems beside them
        Assert.NotEmpty(opening.Cards);
        Assert.All(opening.Cards, c => Assert.Equal(eRewardType.Card, c.Model!.RewardType));
        Assert.Equal([CurrencyConstants.CURRENCY_GEMS, "gold"], opening.Resources.Select(r => r.Model!.Id).Order());
        game.StepUntil(bought, 600, "the ceremony closed");
        // the gold came once, as the ceremony opened (what the village made meanwhile is far less than a pack)
        Assert.InRange(game.Game<ICurrencyService>()!.Get("gold") - credited, 0, 999);
    }
}
