/*
 * Builds a product card from code and keeps references to the texts and button that change later.
 * Create lays out the card with empty texts and wires the button to the caller's buy action;
 * SetData then fills in the texts and decides whether the button can be pressed. SetData can be
 * repeated, as it only overwrites values.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>One store product of the shop: its name, its gems and the button that buys it at the store's price.</summary>
public sealed class ShopGemPackWidget
{
    public const string BuyButtonPrefix = "ShopBuy_";
    /// <summary>
    /// Only the card and its panel follow this size; the offsets and widths in Create are fixed
    /// numbers and must be adjusted with it.
    /// </summary>
    public static readonly Vector2 Size = new(430f, 500f);

    /// <summary>
    /// These four are assigned only in Create, so an instance made directly with new would fail in
    /// SetData.
    /// </summary>
    private Text _title = null!;
    private Text _gems = null!;
    private Text _price = null!;
    private DuskwoldButtonBase _buy = null!;

    public string InAppId { get; private init; } = "";

    public string PriceText => _price.Value;

    public static ShopGemPackWidget Create(SceneObject parent, string inAppId, Vector2 position, string icon, Action<string> buy)
    {
        var widget = new ShopGemPackWidget { InAppId = inAppId };
        var card = UiKit.Placed(parent, "ShopItem_" + inAppId, position, Size);
        UiKit.Backdrop(card, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        widget._title = BuildingScreensKit.Text(card, "Title", "", new Vector2(0f, 190f), new Vector2(390f, 80f), UiKit.BodySize, UiPalette.Ink);
        widget._title.Style = FontStyle.Bold;
        widget._title.Wrap = true;
        UiKit.Icon(card, "Icon", icon, new Vector2(0f, 40f), 170f);
        widget._gems = BuildingScreensKit.Text(card, "Gems", "", new Vector2(0f, -85f), new Vector2(390f, 60f), UiKit.TitleSize, UiPalette.Ink);
        widget._gems.Style = FontStyle.Bold;
        widget._buy = GameKit.Button<DuskwoldButtonBase>(card, BuyButtonPrefix + inAppId, "", ButtonStyle.Confirm, new Vector2(0f, -185f), new Vector2(330f, 100f));
        // The price is written on the button's own caption, looked up among its children even if
        // inactive.
        widget._price = widget._buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        widget._buy.Initialize();
        // Added once per card and bound to this id, so refreshing the texts never stacks handlers.
        widget._buy.onClick.AddListener(() => buy(inAppId));
        return widget;
    }

    /// <summary>Shows the product; a product the store does not sell now cannot be bought.</summary>
    public void SetData(string title, string gems, string price)
    {
        _title.Value = title;
        _gems.Value = gems;
        _price.Value = price;
        // An empty price disables the button, while any text such as "4.99" enables it; null would
        // throw here.
        _buy.Interactable = price.Length > 0;
    }
}
