/*
 * Drives the rewards menu in a running game of the first city, handing ShowRewards two batches in
 * turn and counting their callbacks in one shared counter. The key balance read before the second
 * batch is the base for both credit checks, so nothing else may add or spend keys between them.
 */
using Duskwold.Framework.Shared;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Screens.Rewards.Views;

namespace Duskwold.Playthrough.UI.Screens.Chests;

/// <summary>The rewards menu: an empty batch calls back at once, a long one pages by nine and is credited when it opens.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class RewardsMenuScreenTests
{
    [Fact]
    public void A_batch_is_credited_on_open_shown_nine_a_page_and_the_last_page_closes_it()
    {
        using var tour = ChestScreensTour.EnterFirstCity();
        var ui = ChestScreensTour.Ui(tour);
        var currencies = ChestScreensTour.Currencies(tour);
        var screens = tour.Game<IRewardScreens>()!;
        var calls = 0;

        tour.OnMainThread(() => screens.ShowRewards([], "Quest", "q1", () => calls++));
        tour.Step(5);
        Assert.Equal(1, calls);
        Assert.Null(ui.TopmostMenu);

        var keys = currencies.Get("key");
        // Eleven rewards of one key fill a page of nine and leave two for a second page, and they
        // should raise the balance by exactly eleven.
        var batch = Enumerable.Range(0, 11).Select(_ => (IChestReward)new ChestReward(eRewardType.Resources, "key", 1, false)).ToList();
        ChestScreensTour.Open(tour, () => screens.ShowRewards(batch, "Quest", "q2", () => calls++), RewardsMenu.NextButtonName, "the rewards menu");
        var menu = Assert.IsType<RewardsMenu>(ui.TopmostMenu);
        Assert.Equal(keys + 11, currencies.Get("key"));
        Assert.Equal((2, 0, 9), (menu.PageCount, menu.CurrentPageIdx, menu.Widgets.Count));
        Assert.Contains("1/2", tour.TextsWithin(nameof(RewardsMenu)));

        tour.Tap(RewardsMenu.NextButtonName);
        tour.Step(10);
        Assert.Equal((1, 2), (menu.CurrentPageIdx, menu.Widgets.Count));
        tour.Back();
        tour.StepUntil(() => calls == 2, 300, "the menu closing");
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        // Compared again after closing, since neither turning the page nor leaving may credit the
        // batch a second time.
        Assert.Equal(keys + 11, currencies.Get("key"));
    }
}
