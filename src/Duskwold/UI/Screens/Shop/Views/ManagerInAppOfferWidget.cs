using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The offer of a manager on the screen whose work he does: his name and quote, the buy button at the store's price
/// until he is hired, then "owned". Each screen's panel sends the press to its own controller.
/// </summary>
public abstract class ManagerInAppOfferWidget : InAppOfferWidget
{
    public Text? NameLabel { get; private set; }
    public Text? QuoteLabel { get; private set; }
    public Text? OwnedLabel { get; private set; }

    [Inject] private Texts? _texts = null;

    /// <summary>A manager's card on a parchment strip of <paramref name="size"/>: the name and quote over the buy
    /// button, or "owned" in its place; the caller places it.</summary>
    public static T Card<T>(SceneObject parent, string name, string inAppId, Vector2 size, string buyButtonName, string ownedName)
        where T : ManagerInAppOfferWidget, new()
    {
        var card = UiKit.Placed(parent, name, Vector2.Zero, size);
        UiKit.Backdrop(card, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        var widget = card.AddComponent<T>();
        widget.InAppId = inAppId;
        var top = size.Y / 2f;
        widget.NameLabel = PanelKit.Text(card, "Name", "", new Vector2(0f, top - 55f), new Vector2(size.X - 60f, 70f), UiKit.HeaderSize);
        widget.NameLabel.Style = FontStyle.Bold;
        widget.QuoteLabel = PanelKit.Text(card, "Quote", "", new Vector2(0f, top - 145f), new Vector2(size.X - 60f, 100f), UiKit.BodySize);
        widget.QuoteLabel.Style = FontStyle.Italic;
        widget.QuoteLabel.Wrap = true;
        var buyAt = new Vector2(0f, 70f - top);
        var buySize = new Vector2(320f, 96f);
        widget.NotPurchasedContent = UiKit.Stretch(UiKit.Child(card, "NotPurchased"));
        widget.PurchasedContent = UiKit.Stretch(UiKit.Child(card, "Purchased"));
        widget.PurchaseButton = PurchaseButton.Build(widget.NotPurchasedContent, buyButtonName, buyAt, buySize);
        widget.OwnedLabel = PanelKit.Text(widget.PurchasedContent, ownedName, "", buyAt, buySize, UiKit.HeaderSize, UiPalette.KingdomBlue);
        widget.OwnedLabel.Style = FontStyle.Bold;
        return widget;
    }

    protected override void RefreshInternal(IInAppUIModel model)
    {
        if (NameLabel != null)
        {
            NameLabel.Value = ShopTexts.Get(_texts, InAppId);
        }
        ManagerInAppWidget.SetTexts(_texts, InAppId, QuoteLabel, OwnedLabel);
    }
}
