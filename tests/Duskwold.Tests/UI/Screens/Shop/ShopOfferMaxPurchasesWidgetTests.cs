/*
 * Checks one widget by itself: a recorded model answers the allowance and the purchases left,
 * ShopItemBuilder makes the counter, and the container injects the texts into it. SetData and
 * Refresh then run in that order before the content and its label are read.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Tests.Content;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>The purchases-left counter over an offer's allowance and the times it was bought.</summary>
public sealed class ShopOfferMaxPurchasesWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(0, 0, null)]
    [InlineData(2, 2, "2/2")]
    [InlineData(3, 1, "1/3")]
    [InlineData(2, 0, "0/2")]
    public void The_counter_shows_the_purchases_left_only_for_an_offer_sold_more_than_once(int max, int left, string? shown)
    {
        var model = Recorder.Create<IInAppUIModel>([]);
        Recorder.Of(model).Answers["get_MaxPurchases"] = _ => max;
        Recorder.Of(model).Answers["get_TimesPurchasable"] = _ => left;
        var container = new DiContainer();
        container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
        var counter = ShopItemBuilder.PurchasesLeft(_ui.Scene.CreateRoot("Card"), Vector2.Zero, new Vector2(200f, 50f), 28f);
        // The counter comes from a builder and not from the container, so its dependencies are
        // handed over here.
        container.Inject(counter);

        counter.SetData(model);
        counter.Refresh();

        // A null expectation means the content is switched off, so the label is not read; 3
        // allowed with 1 left reads "1/3".
        Assert.Equal(shown != null, counter.TimesPurchasedContent!.ActiveSelf);
        if (shown != null)
        {
            Assert.Equal(shown, counter.TimesPurchasedLabel!.Value);
        }
    }
}
