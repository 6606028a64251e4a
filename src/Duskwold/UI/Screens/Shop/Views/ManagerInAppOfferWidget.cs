using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The offer of a manager on the screen whose work he does: his name and quote, the buy button at the store's price
/// until he is hired, then "owned". Each screen's panel sends the press to its own controller.
/// </summary>
public abstract class ManagerInAppOfferWidget : InAppOfferWidget
{
    public Text? _nameLabel;
    public Text? _quoteLabel;
    public Text? _ownedLabel;

    [Inject] private Texts? _texts = null;

    /// <summary>A manager's card on a parchment strip of <paramref name="size"/>: the name and quote over the buy
    /// button, or "owned" in its place; the caller places it.</summary>
    public static T Card<T>(SceneObject parent, string name, string inAppId, Vector2 size, string buyButtonName, string ownedName)
        where T : ManagerInAppOfferWidget, new()
    {
        var card = UiKit.Placed(parent, name, Vector2.Zero, size);
        UiKit.Backdrop(card, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        var widget = card.AddComponent<T>();
        widget._inAppId = inAppId;
        var top = size.Y / 2f;
        widget._nameLabel = PanelKit.Text(card, "Name", "", new Vector2(0f, top - 55f), new Vector2(size.X - 60f, 70f), UiKit.HeaderSize);
        widget._nameLabel.Style = FontStyle.Bold;
        widget._quoteLabel = PanelKit.Text(card, "Quote", "", new Vector2(0f, top - 145f), new Vector2(size.X - 60f, 100f), UiKit.BodySize);
        widget._quoteLabel.Style = FontStyle.Italic;
        widget._quoteLabel.Wrap = true;
        var buyAt = new Vector2(0f, 70f - top);
        var buySize = new Vector2(320f, 96f);
        widget._notPurchasedContent = UiKit.Stretch(UiKit.Child(card, "NotPurchased"));
        widget._purchasedContent = UiKit.Stretch(UiKit.Child(card, "Purchased"));
        widget._purchaseButton = GameKit.Button<PurchaseButton>(widget._notPurchasedContent, buyButtonName, "", ButtonStyle.Confirm, buyAt, buySize);
        widget._purchaseButton._priceLabels.Add(widget._purchaseButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
        widget._ownedLabel = PanelKit.Text(widget._purchasedContent, ownedName, "", buyAt, buySize, UiKit.HeaderSize, UiPalette.KingdomBlue);
        widget._ownedLabel.Style = FontStyle.Bold;
        return widget;
    }

    protected override void RefreshInternal(IInAppUIModel model)
    {
        if (_nameLabel != null)
        {
            _nameLabel.Value = ShopTexts.Get(_texts, InAppId);
        }
        ManagerInAppWidget.SetTexts(_texts, InAppId, _quoteLabel, _ownedLabel);
    }
}
