using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A manager sold in the store: its quote, and the buy button until the player has it, then "owned". Shown
/// while the manager's feature is unlocked.</summary>
public class ManagerInAppWidget : InAppWidget
{
    public const string QuoteSuffix = "_QUOTE";
    public const string OwnedKey = "SHOP_OWNED";

    public SceneObject? NotPurchasedContent { get; set; }
    public SceneObject? PurchasedContent { get; set; }
    public Text? QuoteLabel { get; set; }
    public Text? OwnedLabel { get; set; }

    [Inject] private IShopUIService _shopUIService = null!;
    [Inject] private Texts? _texts = null;

    private List<ShopOfferContentBaseWidget>? _widgets;

    public override bool ShouldShow => _shopUIService.IsManagerActive(InAppStaticId);

    /// <summary>A manager's quote ("&lt;ID&gt;_QUOTE") and the "owned" word, on the labels there are.</summary>
    public static void SetTexts(Texts? texts, string inAppId, Text? quoteLabel, Text? ownedLabel)
    {
        if (quoteLabel != null)
        {
            quoteLabel.Value = ShopTexts.Get(texts, inAppId.ToUpperInvariant() + QuoteSuffix);
        }
        if (ownedLabel != null)
        {
            ownedLabel.Value = ShopTexts.Get(texts, OwnedKey);
        }
    }

    protected override void RefreshInternal(IInAppUIModel model)
    {
        SetTexts(_texts, model.InAppId, QuoteLabel, OwnedLabel);
        PurchasedContent?.SetActive(model.HasAllInAppContent);
        NotPurchasedContent?.SetActive(!model.HasAllInAppContent);
        // a manager's figures follow the village (its capacity, its production), so they are written at every refresh
        _widgets ??= ShopOfferContentBaseWidget.CollectUnder(SceneObject);
        ShopOfferContentBaseWidget.SetData(_widgets, model);
    }
}
