using System.Globalization;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The button that buys a store product at the store's price; a product the store does not sell cannot be pressed.
/// A discounted product also shows the price before the discount and the discount's ribbon; one without a discount
/// that has a value shows its value badge ("x2") in the ribbon's place. Every part but the price is optional.
/// </summary>
public sealed class PurchaseButton : DuskwoldButtonBase
{
    public const string OriginalPriceName = "OriginalPrice";
    public const string DiscountName = "Discount";
    public const string ValueName = "Value";
    private const float BadgeHeight = 38f;

    public List<Text> PriceLabels { get; } = new();

    /// <summary>Labels of the price before the discount, shown only with one.</summary>
    public List<Text> FakePriceLabels { get; } = new();

    public SceneObject? DiscountContent { get; set; }
    public Text? DiscountLabel { get; set; }
    public SceneObject? ValueContent { get; set; }
    public Text? ValueLabel { get; set; }
    public SceneObject? WithDiscountContent { get; set; }
    public SceneObject? WithoutDiscountContent { get; set; }

    /// <summary>Draws no discount even for a discounted product (its value badge then follows the rules without one).</summary>
    public bool ForceHideDiscount { get; set; }

    /// <summary>
    /// The shop's buy button at <paramref name="position"/>: its price on its face, a tag at its top left corner with
    /// the price before a discount struck through, and a ribbon at its top right corner for the discount or the
    /// value; those wait hidden until a product has them.
    /// </summary>
    public static PurchaseButton Build(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var button = GameKit.Button<PurchaseButton>(parent, name, "", ButtonStyle.Confirm, position, size);
        var root = button.SceneObject;
        button.PriceLabels.Add(root.GetComponentInChildren<Text>(includeInactive: true)!);

        // the price before the discount, struck through on a pale tag over the button's top left corner
        var (tag, original) = Badge(root, OriginalPriceName, new Vector2(-size.X / 2f + 20f, size.Y / 2f - 4f), size, UiPalette.ParchmentLight, UiPalette.Ink);
        UiKit.Placed(tag, "Strike", Vector2.Zero, new Vector2(tag.RectTransform.SizeDelta.X - 24f, 3f)).AddComponent<Image>().Color = UiPalette.Danger;
        button.WithDiscountContent = tag;
        button.FakePriceLabels.Add(original);
        var corner = new Vector2(size.X / 2f - 20f, size.Y / 2f - 4f);
        (button.DiscountContent, button.DiscountLabel) = Badge(root, DiscountName, corner, size, UiPalette.Danger, Color.White);
        (button.ValueContent, button.ValueLabel) = Badge(root, ValueName, corner, size, UiPalette.Premium, Color.White);
        return button;
    }

    public void SetInApp(IInAppUIModel model)
    {
        var hasDiscount = !ForceHideDiscount && model.HasDiscount;
        foreach (var label in PriceLabels)
        {
            label.Value = model.Price;
        }
        foreach (var label in FakePriceLabels)
        {
            label.SceneObject.SetActive(hasDiscount);
            label.Value = model.OriginalPrice;
        }
        WithDiscountContent?.SetActive(hasDiscount);
        WithoutDiscountContent?.SetActive(!hasDiscount);
        if (hasDiscount)
        {
            ValueContent?.SetActive(false);
            DiscountContent?.SetActive(true);
            if (DiscountLabel != null)
            {
                DiscountLabel.Value = model.DiscountFormatted;
            }
        }
        else if (model.HasValue)
        {
            ValueContent?.SetActive(true);
            if (ValueLabel != null)
            {
                ValueLabel.Value = "x" + model.Value.ToString(CultureInfo.InvariantCulture);
            }
            DiscountContent?.SetActive(false);
        }
        Interactable = model.IsSoldByStore;
    }

    /// <summary>A ribbon across a corner of the button, hidden.</summary>
    private static (SceneObject, Text) Badge(SceneObject button, string name, Vector2 at, Vector2 size, Color color, Color ink)
    {
        var badge = UiKit.Placed(button, name, at, new Vector2(Math.Min(130f, size.X * 0.45f), BadgeHeight));
        UiKit.Backdrop(badge, "Ribbon", UiSprites.Panel, color);
        var label = PanelKit.Text(badge, "Label", "", Vector2.Zero, new Vector2(badge.RectTransform.SizeDelta.X - 12f, BadgeHeight - 6f), UiKit.SmallSize, ink);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        badge.SetActive(false);
        return (badge, label);
    }
}
