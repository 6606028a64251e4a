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
    private const float BadgeHeight = 46f;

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
    /// The shop's buy button at <paramref name="position"/>: its price on its face, the price before a discount
    /// struck through above it, and a ribbon at its top right corner for the discount or the value; those two
    /// wait hidden until a product has them.
    /// </summary>
    public static PurchaseButton Build(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var button = GameKit.Button<PurchaseButton>(parent, name, "", ButtonStyle.Confirm, position, size);
        var root = button.SceneObject;
        button.PriceLabels.Add(root.GetComponentInChildren<Text>(includeInactive: true)!);

        var original = PanelKit.Text(root, OriginalPriceName, "", new Vector2(0f, size.Y / 2f + 26f), new Vector2(size.X, 40f), UiKit.SmallSize, UiPalette.Ink);
        original.AutoSize = true;
        UiKit.Placed(original.SceneObject, "Strike", Vector2.Zero, new Vector2(size.X * 0.5f, 3f)).AddComponent<Image>().Color = UiPalette.Danger;
        original.SceneObject.SetActive(false);
        button.FakePriceLabels.Add(original);

        (button.DiscountContent, button.DiscountLabel) = Badge(root, DiscountName, size, UiPalette.Danger);
        (button.ValueContent, button.ValueLabel) = Badge(root, ValueName, size, UiPalette.Premium);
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

    /// <summary>A ribbon across the button's top right corner, hidden.</summary>
    private static (SceneObject, Text) Badge(SceneObject button, string name, Vector2 size, Color color)
    {
        var badge = UiKit.Placed(button, name, new Vector2(size.X / 2f - 20f, size.Y / 2f), new Vector2(Math.Min(130f, size.X * 0.45f), BadgeHeight));
        UiKit.Backdrop(badge, "Ribbon", UiSprites.Panel, color);
        var label = PanelKit.Text(badge, "Label", "", Vector2.Zero, new Vector2(badge.RectTransform.SizeDelta.X - 12f, BadgeHeight - 6f), UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        badge.SetActive(false);
        return (badge, label);
    }
}
