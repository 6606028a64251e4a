/*
 * Checks which price, ribbon and badge a purchase button shows for a product. Product makes a
 * model with a chosen discount and value, Button builds a fresh button in the test scene, and
 * SetInApp hands the one to the other. One test covers single products on a new button; the other
 * reuses a button to see what stays from the product before.
 */
using System.Numerics;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>The buy button over a product at "€4.99": the price before a discount, the discount's ribbon and the value badge.</summary>
public sealed class PurchaseButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The texts are fixed, so the two arguments decide only which parts show and the number on the
    /// badge. A value of 0 means the product has no value to show.
    /// </summary>
    private static IInAppUIModel Product(bool discount, float value)
    {
        var model = Recorder.Create<IInAppUIModel>([]);
        Recorder.Of(model).Answers["get_Price"] = _ => "€4.99";
        Recorder.Of(model).Answers["get_OriginalPrice"] = _ => "€9.98";
        Recorder.Of(model).Answers["get_HasDiscount"] = _ => discount;
        Recorder.Of(model).Answers["get_DiscountFormatted"] = _ => "-50%";
        Recorder.Of(model).Answers["get_HasValue"] = _ => value > 0;
        Recorder.Of(model).Answers["get_Value"] = _ => value;
        Recorder.Of(model).Answers["get_IsSoldByStore"] = _ => true;
        return model;
    }

    private PurchaseButton Button() => PurchaseButton.Build(_ui.Scene.CreateRoot("Card"), "Buy", Vector2.Zero, new Vector2(320f, 96f));

    /// <summary>
    /// A discount wins over a value: with both set, the ribbon shows and the badge does not.
    /// Forcing the discount to hide lets the value through, so 3 reads "x3". With neither, a new
    /// button shows no ribbon and no badge.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, false, true, true, false, "-50%")]
    [InlineData(true, 2f, false, true, true, false, "-50%")]
    [InlineData(false, 2.5f, false, false, false, true, "x2.5")]
    [InlineData(true, 3f, true, false, false, true, "x3")]
    [InlineData(false, 0f, false, false, false, false, "")]
    public void A_discount_shows_the_old_price_and_its_ribbon_and_a_value_without_one_shows_its_badge(
        bool discount, float value, bool forceHideDiscount, bool oldPrice, bool ribbon, bool badge, string badgeText)
    {
        var button = Button();
        // Set before SetInApp, which is the call that draws the button.
        button.ForceHideDiscount = forceHideDiscount;

        button.SetInApp(Product(discount, value));

        Assert.Equal("€4.99", button.PriceLabels[0].Value);
        Assert.Equal((oldPrice, oldPrice), (button.WithDiscountContent!.ActiveSelf, button.FakePriceLabels[0].SceneObject.ActiveSelf));
        Assert.Equal((ribbon, badge), (button.DiscountContent!.ActiveSelf, button.ValueContent!.ActiveSelf));
        // Reads the label of whichever part is expected to show; when neither is, both sides are
        // empty and nothing is compared.
        Assert.Equal(badgeText, ribbon ? button.DiscountLabel!.Value : badge ? button.ValueLabel!.Value : "");
        if (oldPrice)
        {
            Assert.Equal("€9.98", button.FakePriceLabels[0].Value);
        }
    }

    [Fact]
    public void A_product_with_neither_discount_nor_value_leaves_the_ribbon_and_badge_as_they_were()
    {
        var button = Button();
        button.SetInApp(Product(discount: true, value: 0f));

        // The old price is hidden by this second product, but the ribbon lit by the first stays
        // active. A caller that reuses a button must expect this.
        button.SetInApp(Product(discount: false, value: 0f));

        Assert.Equal((false, true, false), (button.FakePriceLabels[0].SceneObject.ActiveSelf, button.DiscountContent!.ActiveSelf, button.ValueContent!.ActiveSelf));
    }
}
