/*
 * Builds the manager's card as a component on the card object and hands its parts to the
 * InAppOfferWidget base through InAppId, PurchaseButton, NotPurchasedContent and PurchasedContent.
 * Create must run first, since it sets those properties and the texts; SetData then writes the
 * description and calls Refresh. The model supplies only the bonus text here: its hired state is
 * not read in this class.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>The manager's card: the gnome squad's permanent output multiplier, sold at the store's price until it is hired.</summary>
public sealed class ResourceMultiplierManagerInAppOfferWidget : InAppOfferWidget
{
    public const string ManagerInAppId = "VURO_GNOME_SQUAD";
    public const string ShopButtonName = "MultipliersManagerShop";

    public Text? DescriptionLabel { get; private set; }

    /// <summary>
    /// Nullable because AddComponent makes the widget before Create can assign it; SetData skips
    /// the description while this or the label is missing.
    /// </summary>
    private ResourceMultipliersTexts? _texts;

    public static ResourceMultiplierManagerInAppOfferWidget Create(SceneObject parent, float y, ResourceMultipliersTexts texts)
    {
        var card = MultiplierCardKit.Card(parent, "ManagerCard", y, 230f, "avatar_smith", texts.Get("UI_RESOURCE_MULTIPLIERS_MANAGER"), out var description);
        var widget = card.AddComponent<ResourceMultiplierManagerInAppOfferWidget>();
        widget.InAppId = ManagerInAppId;
        widget._texts = texts;
        widget.DescriptionLabel = description;
        // The button and its price share this parent, so hiding the one object hides both.
        widget.NotPurchasedContent = UiKit.Stretch(UiKit.Child(card, "NotHired"));
        widget.PurchaseButton = GameKit.Button<PurchaseButton>(widget.NotPurchasedContent, ShopButtonName, texts.Get("UI_RESOURCE_MULTIPLIERS_HIRE"), ButtonStyle.Confirm,
            new Vector2(MultiplierCardKit.ActionX, 10f), new Vector2(250f, 110f));
        // Starts blank and is registered with the button, because nothing in this class writes a
        // price.
        widget.PurchaseButton.PriceLabels.Add(MultiplierCardKit.Text(widget.NotPurchasedContent, "Price", "", new Vector2(MultiplierCardKit.ActionX, -72f),
            new Vector2(250f, 40f), UiKit.SmallSize, UiPalette.WoodDark));
        // Takes the button's place at ActionX, so it is meant to be seen only when
        // NotPurchasedContent is not.
        widget.PurchasedContent = UiKit.Placed(card, "Hired", new Vector2(MultiplierCardKit.ActionX, 0f), new Vector2(250f, 110f));
        UiKit.Icon(widget.PurchasedContent, "Check", "ui_checkmark", new Vector2(-80f, 0f), 70f).Color = UiPalette.ConfirmPressed;
        var hired = MultiplierCardKit.Text(widget.PurchasedContent, "Label", texts.Get("UI_RESOURCE_MULTIPLIERS_HIRED"), new Vector2(40f, 0f), new Vector2(170f, 60f),
            UiKit.BodySize, UiPalette.ConfirmPressed);
        hired.Style = FontStyle.Bold;
        return widget;
    }

    public void SetData(IManagerMultiplierUIModel model)
    {
        if (DescriptionLabel != null && _texts != null)
        {
            DescriptionLabel.Value = _texts.Format("UI_RESOURCE_MULTIPLIERS_MANAGER_DESC", model.MaxMultiplierBonusFormatted);
        }
        // Runs even when the description was skipped, so the offer's state is brought up to date
        // on every fill.
        Refresh();
    }
}
