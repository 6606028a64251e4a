using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>The offer panel over a pack of 1,200 gems sold at "€4.99", in either shop layout, owned or not.</summary>
public sealed class InAppOfferWidgetTests : IDisposable, IInAppOfferWidgetListener
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];
    private readonly List<string> _pressed = [];

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Collects the id the panel passes on, so the test can compare both the id and the number of
    /// calls.
    /// </summary>
    void IInAppOfferWidgetListener.OnShopButtonPressed(string inAppId) => _pressed.Add(inAppId);

    /// <summary>
    /// Returns a refreshed panel. The id, ownership and layout must be passed in, because the one
    /// Refresh happens here.
    /// </summary>
    private InAppOfferWidget Panel(string inAppId, bool owned, bool newShop)
    {
        var model = Recorder.Create<IInAppUIModel>(_journal);
        Recorder.Of(model).Answers["get_Price"] = _ => "€4.99";
        Recorder.Of(model).Answers["get_IsSoldByStore"] = _ => true;
        Recorder.Of(model).Answers["get_HasAllInAppContent"] = _ => owned;
        Recorder.Of(model).Answers["GetGemsFormatted"] = _ => "1,200";
        var models = Recorder.Create<IShopUIModelsService>(_journal);
        // An id other than "PACK" gets null, which is how a product missing from the content is
        // played.
        Recorder.Of(models).Answers["GetInAppModel"] = args => (string)args[0]! == "PACK" ? model : null;
        Recorder.Of(models).Answers["get_IsNewShop"] = _ => newShop;
        var container = new DiContainer();
        container.BindInstance(models);

        var root = _ui.Scene.CreateRoot("Offer");
        var widget = root.AddComponent<InAppOfferWidget>();
        widget.InAppId = inAppId;
        widget.PurchasedContent = UiKit.Child(root, "Owned");
        widget.NotPurchasedContent = UiKit.Child(root, "NotOwned");
        // Control items belong to the old shop layout and test items to the new one; exactly one
        // of the two groups should be active after Refresh.
        widget.ControlItems.Add(UiKit.Child(root, "Control"));
        widget.TestItems.Add(UiKit.Child(root, "Test"));
        widget.PurchaseButton = GameKit.Button<PurchaseButton>(widget.NotPurchasedContent, "Buy", "", ButtonStyle.Confirm, Vector2.Zero, new Vector2(300f, 90f));
        // The button's own text serves as its price label, found even when inactive. The price
        // assertion reads index 0 of this list, so an empty list would throw.
        widget.PurchaseButton.PriceLabels.Add(widget.PurchaseButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
        var gems = root.AddComponent<ShopOfferResourceContentWidget>();
        gems.Label = UiKit.Label(UiKit.Child(root, "Gems"), "", UiKit.BodySize, UiPalette.Ink);
        widget.ContentWidgets.Add(gems);
        container.Inject(widget);
        // The gems line is a component of its own and is injected separately, before Initialize
        // and Refresh.
        container.Inject(gems);
        widget.Initialize();
        widget.SetListeners(this);
        widget.Refresh();
        return widget;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_panel_shows_the_price_and_contents_and_the_parts_of_its_ownership_and_shop_layout(bool owned, bool newShop)
    {
        var widget = Panel("PACK", owned, newShop);
        var root = widget.SceneObject;

        // The price comes from get_Price and the gems from GetGemsFormatted; both labels must
        // carry the model's text unchanged.
        Assert.Equal(("€4.99", "1,200"), (widget.PurchaseButton!.PriceLabels[0].Value, widget.ContentWidgets[0].Label!.Value));
        Assert.Equal((owned, !owned), (root.FindChild("Owned")!.ActiveSelf, root.FindChild("NotOwned")!.ActiveSelf));
        Assert.Equal((!newShop, newShop), (root.FindChild("Control")!.ActiveSelf, root.FindChild("Test")!.ActiveSelf));
    }

    [Fact]
    public void A_press_tells_the_listener_its_in_app_id_and_a_product_the_content_lacks_hides_the_panel()
    {
        var widget = Panel("PACK", owned: false, newShop: false);
        widget.PurchaseButton!.onClick.Invoke();
        // Comparing with a one-element list also proves that a single press reports once.
        Assert.Equal(["PACK"], _pressed);

        // The models service answers null for "GONE", and the panel's whole root object goes
        // inactive, not just its parts.
        Assert.False(Panel("GONE", owned: false, newShop: false).SceneObject.ActiveSelf);
    }
}
