using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Screens.Chests.Views;

namespace Duskwold.Playthrough.UI.Screens.Chests;

/// <summary>
/// The chest ceremony on batches shown through the modules' port: what it credits when it opens (currencies, tokens,
/// gems the server did not credit, hero fragments), and how taps move it on
/// (the slot layouts are tested with the screens alone, in the unit tests' UI/Screens/Chests).
/// </summary>
public sealed class ChestOpeningScreenTests
{
    [Fact]
    public void A_batch_is_credited_at_once_and_the_taps_open_the_chest_land_the_cards_and_close_only_after_the_minimum()
    {
        using var tour = ChestScreensTour.EnterFirstCity();
        var ui = ChestScreensTour.Ui(tour);
        var currencies = ChestScreensTour.Currencies(tour);
        var (wood, gems, tokens) = (currencies.Get("wood"), currencies.Get("gems"), currencies.Get("token_rare"));
        var closed = 0;
        IReadOnlyList<IChestReward> batch =
        [
            new ChestReward(eRewardType.Resources, "wood", 200, false),
            new ChestReward(eRewardType.Resources, "gems", 100, true),
            new ChestReward(eRewardType.Resources, "gems", 7, false),
            new ChestReward(eRewardType.Resources, "token_rare", 3, false),
            new ChestReward(eRewardType.Hero, "CLERIC", 4, false),
            new ChestReward(eRewardType.Card, "OWL", 1, true),
            new ChestReward(eRewardType.Card, "OWL", 1, true),
        ];

        ChestScreensTour.Open(tour, () => tour.Game<IRewardScreens>()!.ShowChestOpening("rare", "Chest", "rare", batch, () => closed++), ChestOpeningMenu.TapAreaName, "the ceremony");
        var opening = Assert.IsType<ChestOpeningMenu>(ui.TopmostMenu);

        // credited before anything moves: the server's gems are not counted twice, the device's are claimed from it
        Assert.InRange(currencies.Get("wood"), wood + 200, wood + 205);
        Assert.Equal(tokens + 3, currencies.Get("token_rare"));
        Assert.True(tour.Game<IHeroesSystem>()!.Heroes.Single(h => h.Id == "CLERIC").Model.Fragments >= 4);
        tour.StepUntil(() => currencies.Get("gems") == gems + 7, 300, "the device's gems claimed from the server");
        Assert.Equal("dusk", opening.ActiveBackground);
        Assert.Equal(["wood", "gems", "gems"], opening.Resources.Select(r => r.Model!.Id).Order().Reverse());
        Assert.Equal(4, opening.Cards.Count);
        Assert.Contains(opening.Cards, c => c.Model!.Id == "token_rare");

        // the back key and taps while the chest bursts change nothing
        tour.Back();
        Assert.Same(opening, ui.TopmostMenu);
        ChestScreensTour.TapTheScreen(tour);
        Assert.Equal(ChestOpeningMenu.eSequenceStep.OPENING_CHEST, opening.CurrentStep);
        ChestScreensTour.TapTheScreen(tour);
        Assert.Equal(ChestOpeningMenu.eSequenceStep.OPENING_CHEST, opening.CurrentStep);
        tour.StepUntil(() => opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, 300, "the chest bursting");

        // the coins it pours fly over the cards flying out with them: drawn after every card
        tour.StepUntil(() => DrawnUnder(tour, "Particles").Count > 0 && DrawnUnder(tour, ChestOpeningMenu.CardNamePrefix).Count > 0, 300, "coins and cards in flight together");
        Assert.True(DrawnUnder(tour, "Particles").Min() > DrawnUnder(tour, ChestOpeningMenu.CardNamePrefix).Max(), "the coins fly behind the cards");

        // a tap while the cards fly lands them all and turns one; a card tapped turns its twin with it
        ChestScreensTour.TapTheScreen(tour);
        Assert.All(opening.Cards, c => Assert.Equal(1f, c.CanvasGroup!.Alpha, 3));
        Assert.Single(opening.Cards, c => c.IsFaceUp);
        var owls = opening.Cards.Where(c => c.Model!.Id == "OWL").ToList();
        if (owls.All(c => !c.IsFaceUp))
        {
            tour.Tap(owls[0].SceneObject.Name);
            Assert.All(owls, c => Assert.True(c.IsFaceUp));
        }
        while (opening.Cards.Any(c => !c.IsFaceUp))
            ChestScreensTour.TapTheScreen(tour);
        Assert.Equal(ChestOpeningMenu.eSequenceStep.COMPLETED, opening.CurrentStep);

        // two seconds on a tap does nothing; past the minimum it closes and calls back once
        tour.Wait(2);
        ChestScreensTour.TapTheScreen(tour);
        Assert.Same(opening, ui.TopmostMenu);
        tour.Wait(1.2);
        ChestScreensTour.TapTheScreen(tour);
        tour.StepUntil(() => closed > 0, 300, "the ceremony closing");
        tour.Step(30);
        Assert.Equal(1, closed);
        Assert.Null(ui.TopmostMenu);
    }

    /// <summary>The places in the drawing order of what is drawn inside an object whose name begins so.</summary>
    private static List<int> DrawnUnder(CityTour tour, string namePrefix)
    {
        var drawn = tour.Loop.Ui.VisibleElements;
        var found = new List<int>();
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var at = drawn[i].Object; at is not null; at = at.Parent)
            {
                if (at.Name.StartsWith(namePrefix, StringComparison.Ordinal))
                {
                    found.Add(i);
                    break;
                }
            }
        }
        return found;
    }
}
