using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// A card offer of the day bought through the server puts its card into the deck, so do arcana won as a reward,
/// and a kill keeps them. Then the witch's deck by drags: a card dropped off the slots goes back, a kind short of a
/// fusion is refused with a popup, two x2 dragged into the slots fuse for astral essence into an x3, and a kind left
/// in the slots is gone at the next opening.
/// </summary>
public sealed class WitchDeckPlaythroughTests
{
    private const string Minor = "MINOR_ARCANA_DECK";

    [Fact]
    public void Two_x2_dragged_into_the_slots_fuse_into_an_x3_for_astral_essence()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity) && game.CanTap("BurgerButton"), what: "the first city");
        var decks = game.Game<IWitchDecksService>()!;
        var currencies = game.Game<ICurrencyService>()!;
        int Count(string id) => decks.GetCardsInDeck(Minor, excludeZeroCards: false).FirstOrDefault(c => c.CardId == id).Count;

        // the day's card offers: one bought through the server's in-game purchase puts its card into the deck, and
        // a kill after it keeps both the card and the offer's purchase
        var offers = game.Game<IWitchCardOffersUIService>()!;
        Assert.Equal(3, offers.GetCardOfferUIModels().Count);
        // each named by its multiplier, the card's id without its first letter
        Assert.All(offers.GetCardOfferUIModels(), o => Assert.Equal("x" + o.ArcaneId[1..], o.Name));
        var offer = offers.GetCardOfferUIModels().MinBy(o => o.Cost)!;
        var (gems, held) = (currencies.Get("gems"), Count(offer.ArcaneId));
        Assert.True(gems >= offer.Cost, "a new player holds the gems of the cheapest card");
        game.OnMainThread(() => offers.PurchaseCardOffer(offer.DynamicId, null));
        game.StepUntil(() => offers.GetCardOfferUIModels().Single(o => o.DynamicId == offer.DynamicId).IsPurchased, maxFrames: 600, what: "the card offer bought");
        Assert.Equal((gems - offer.Cost, held + 1), (currencies.Get("gems"), Count(offer.ArcaneId)));
        // arcana won as a reward (a chest's, a dungeon's) join the deck too
        var x1 = Count("x1");
        game.OnMainThread(() => game.Game<IRewardsUIService>()!.GiveArcaneReward("x1", 2));
        Assert.Equal(x1 + 2, Count("x1"));
        game.Kill(TimeSpan.Zero);
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity) && game.CanTap("BurgerButton"), maxFrames: 900, what: "the main screen after the kill");
        game.Step(30);
        (decks, currencies, offers) = (game.Game<IWitchDecksService>()!, game.Game<ICurrencyService>()!, game.Game<IWitchCardOffersUIService>()!);
        Assert.True(offers.GetCardOfferUIModels().Single(o => o.DynamicId == offer.DynamicId).IsPurchased);
        Assert.Equal((gems - offer.Cost, held + 1, x1 + 2), (currencies.Get("gems"), Count(offer.ArcaneId), Count("x1")));
        // the essence a chest would bring
        game.OnMainThread(() => currencies.Add("astral_essence", 40));
        var (x2, x3, essence) = (Count("x2"), Count("x3"), currencies.Get("astral_essence"));
        Assert.True(x2 >= 2, "a new deck holds x2 to fuse");

        var menu = Open(game);
        Assert.Equal(menu.Stacks.Select(s => s.Model!.MultiplierValue).Order(), menu.Stacks.Select(s => s.Model!.MultiplierValue));
        // the footer's back shows under it with the bar of the player's things, the deck's own marked; with the
        // slots empty the fusion's button is the grey one, drawn disabled and deaf to taps
        Assert.NotNull(game.TryFind(Duskwold.UI.Screens.Hud.Installer.MainScreensBuilder.BackButtonName));
        var bar = game.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.Footer.Footer!.GetComponent<Duskwold.UI.Screens.Hud.Footer.FooterWidget>()!.SubNavigation!;
        Assert.Equal("WITCH_DECK", bar.Buttons.Single(b => b.Widget.IsSelected).Id);
        Assert.Null(game.TryFind(WitchFusionWidget.MergeButtonName));
        var grey = menu.FusionWidget!.GreyButton!.GetComponent<Duskwold.UI.Framework.Game.Buttons.DuskwoldButtonBase>()!;
        Assert.Equal((false, Duskwold.UI.Framework.Core.Kit.UiPalette.Disabled), (grey.Interactable, grey.Background!.Color));
        Assert.Equal("x" + x2, StackLabel(menu, "x2"));

        // dropped beside the slots: back on its stack, nothing chosen
        game.Drag(Centre(game, "x2" + WitchCardStackWidget.DraggableSuffix), Centre(game, WitchDeckMenu.DescriptionName), frames: 12);
        game.Step(2);
        Assert.Null(menu.FusionWidget!.SelectedCardId);
        Assert.Equal("x" + x2, StackLabel(menu, "x2"));

        // a kind with a single card cannot fill the slots
        game.Drag(Centre(game, "x3" + WitchCardStackWidget.DraggableSuffix), Centre(game, WitchFusionWidget.SlotNamePrefix + "1"), frames: 12);
        game.StepUntil(() => game.TryFind("Not enough cards") != null, maxFrames: 120, what: "the not-enough popup");
        Assert.Null(menu.FusionWidget.SelectedCardId);
        game.Back();
        game.Step(20);

        // two x2 into the slots: the stack counts them out, the merge pays and the deck holds one x3 more
        game.Drag(Centre(game, "x2" + WitchCardStackWidget.DraggableSuffix), Centre(game, WitchFusionWidget.SlotNamePrefix + "0"), frames: 12);
        game.Step(2);
        Assert.Equal("x2", menu.FusionWidget.SelectedCardId);
        Assert.Equal("x" + (x2 - 2), StackLabel(menu, "x2"));
        game.StepUntil(() => game.CanTap(WitchFusionWidget.MergeButtonName), maxFrames: 60, what: "the merge button");
        game.Tap(WitchFusionWidget.MergeButtonName);
        game.Step(5);
        Assert.Equal(x2 - 2, Count("x2"));
        Assert.Equal(x3 + 1, Count("x3"));
        Assert.Equal(essence - 25, currencies.Get("astral_essence"), 3);
        Assert.Null(menu.FusionWidget.SelectedCardId);
        // the stacks are read again once the fusion's card has flown to its stack
        game.StepUntil(() => !menu.FusionWidget.IsAnimating, maxFrames: 300, what: "the fusion's flight");
        Assert.Equal("x" + (x3 + 1), StackLabel(menu, "x3"));

        // a kind left in the slots does not stay there for the next opening
        game.Drag(Centre(game, "x1" + WitchCardStackWidget.DraggableSuffix), Centre(game, WitchFusionWidget.SlotNamePrefix + "2"), frames: 12);
        game.Step(2);
        Assert.Equal("x1", menu.FusionWidget.SelectedCardId);
        // the card's flight to its slot holds every tap till it lands
        game.StepUntil(() => game.CanTap(WitchDeckMenu.CloseButtonName), maxFrames: 300, what: "the card in its slot");
        game.Tap(WitchDeckMenu.CloseButtonName);
        game.StepUntil(() => !menu.IsVisible, maxFrames: 300, what: "the deck closing");
        menu = Open(game);
        Assert.Null(menu.FusionWidget!.SelectedCardId);
        Assert.NotNull(game.TryFind("x1" + WitchCardStackWidget.DraggableSuffix));
    }

    private static WitchDeckMenu Open(CityTour game)
    {
        // The deck opens once the fusion tutorial is done; this tour plays with tutorials off.
        game.OnMainThread(() => game.Game<ITutorialProgressService>()!.Complete(GameplayFeaturesSystem.FUSION_TUTORIAL));
        game.Tap("BurgerButton");
        game.StepUntil(() => game.CanTap("BurgerWitchDeckButton"), maxFrames: 300, what: "the burger menu");
        game.Tap("BurgerWitchDeckButton");
        game.StepUntil(() => Menu(game) is { IsVisible: true } && game.TryFind("x2" + WitchCardStackWidget.DraggableSuffix) != null, maxFrames: 300, what: "the witch's deck");
        return Menu(game)!;
    }

    private static string StackLabel(WitchDeckMenu menu, string cardId) => menu.Stacks.Single(s => s.Model!.CardID == cardId).AmountLabel!.Value;

    private static System.Numerics.Vector2 Centre(CityTour game, string name) => Duskwold.TestSupport.VisibleElementSearch.Centre(game.Find(name));

    private static WitchDeckMenu? Menu(CityTour game) => game.Game<DuskwoldUISystem>()!.GetMenuController<WitchDeckMenuController>()?.Menu;
}
