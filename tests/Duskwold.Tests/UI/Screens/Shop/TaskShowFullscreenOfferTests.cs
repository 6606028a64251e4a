using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>Which running offers open in full screen by themselves at a start, and in which order.</summary>
public sealed class TaskShowFullscreenOfferTests
{
    [Theory]
    // nothing shown before: the shop's order, cut to the limit
    [InlineData("A,B,C", null, 1, "A")]
    [InlineData("A,B,C", null, 2, "A,B")]
    // the one after the offer shown last comes first, that one last
    [InlineData("A,B,C", "A", 1, "B")]
    [InlineData("A,B,C", "A", 3, "B,C,A")]
    [InlineData("A,B,C", "C", 3, "A,B,C")]
    // an offer no longer running leaves the order as it is
    [InlineData("A,B,C", "GONE", 2, "A,B")]
    [InlineData("A", "A", 1, "A")]
    // a limit of nothing opens nothing, and a limit above the list opens the list
    [InlineData("A,B,C", null, 0, "")]
    [InlineData("A,B", "B", 5, "A,B")]
    [InlineData("", "A", 1, "")]
    public void The_offers_start_after_the_one_shown_last_and_stop_at_the_limit(string running, string? lastShown, int max, string shown)
    {
        var offers = running.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        Assert.Equal(shown, string.Join(",", TaskShowFullscreenOffer.OffersToShow(offers, lastShown, max)));
    }
}
