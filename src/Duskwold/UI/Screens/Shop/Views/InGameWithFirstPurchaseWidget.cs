/*
 * Adds a first-purchase part to the gem pack card: the base Refresh reads the model, draws price,
 * amount and title, then calls RefreshInternal here, which never runs when no model is found.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A gem pack that gives more the first time it is bought: the extra is told on the card until then.</summary>
public class InGameWithFirstPurchaseWidget : InGameWidget
{
    public const string FirstPurchaseExtraKey = "UI_FIRST_PURCHASE_EXTRA";

    public SceneObject? FirstBuyContent { get; set; }
    public Text? FirstBuyAmount { get; set; }

    [Inject] private Texts? _texts = null;

    protected override void RefreshInternal(IInGameUIModel model)
    {
        // Switched before the label check, so a card without an amount label still hides this part
        // once the pack has been bought.
        FirstBuyContent?.SetActive(!model.HasBeenPurchasedBefore);
        if (FirstBuyAmount == null)
        {
            return;
        }
        // Only the first resource counts, as in the base's amount label; the count check keeps an
        // empty list from throwing.
        var resource = model.ResultResources.Count > 0 ? model.ResultResources[0] : "";
        var extra = ShortNumber(Models.GetInGameFirstPurchaseExtraResourceAmount(model.InGameId, resource));
        // The extra is already text here, so a number format inside the sheet's placeholder would
        // have no effect.
        FirstBuyAmount.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, FirstPurchaseExtraKey, ShopTexts.UiSheet), extra);
    }
}
