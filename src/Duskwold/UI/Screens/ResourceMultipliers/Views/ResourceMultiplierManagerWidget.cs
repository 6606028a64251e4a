/*
 * Builds the manager's card as a plain object that is told everything from outside: the model, the
 * price text and the listener. Create lays out the shop button, the price and the hired mark,
 * SetListener names who hears the taps, and SetData stores the model, writes the texts and ends in
 * Refresh. Refresh alone decides what is visible, from the stored model's HasManager. A tap only
 * reports ManagerInAppId to the listener; the card changes once SetData or Refresh is called
 * again.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Main.ResourceMultipliers;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>The manager's card: the gnome squad's permanent output multiplier, sold in the store until it is hired.</summary>
public sealed class ResourceMultiplierManagerWidget
{
    public const string ManagerInAppId = "VURO_GNOME_SQUAD";
    public const string ShopButtonName = "MultipliersManagerShop";

    private Text _description = null!;
    private DuskwoldButtonBase _shop = null!;
    private Text _price = null!;
    private SceneObject _hired = null!;
    private ResourceMultipliersTexts _texts = null!;
    /// <summary>
    /// Kept so that Refresh can read HasManager again without a new fill; null until SetData, which
    /// counts as not hired.
    /// </summary>
    private IManagerMultiplierUIModel? _model;
    private IResourceMultipliersWidgetsEventsListener? _listener;

    public static ResourceMultiplierManagerWidget Create(SceneObject parent, float y, ResourceMultipliersTexts texts)
    {
        var widget = new ResourceMultiplierManagerWidget { _texts = texts };
        var card = MultiplierCardKit.Card(parent, "ManagerCard", y, 230f, "avatar_smith", texts.Get("UI_RESOURCE_MULTIPLIERS_MANAGER"), out widget._description);
        widget._shop = GameKit.Button<DuskwoldButtonBase>(card, ShopButtonName, texts.Get("UI_RESOURCE_MULTIPLIERS_HIRE"), ButtonStyle.Premium,
            new Vector2(MultiplierCardKit.ActionX, 10f), new Vector2(250f, 110f));
        widget._shop.Initialize();
        // Looks the listener up on the tap, so it can be set after Create; without one the tap is
        // ignored.
        widget._shop.onClick.AddListener(() => widget._listener?.OnShopButtonPressed(ManagerInAppId));
        widget._price = MultiplierCardKit.Text(card, "Price", "", new Vector2(MultiplierCardKit.ActionX, -72f), new Vector2(250f, 40f), UiKit.SmallSize, UiPalette.WoodDark);
        widget._hired = UiKit.Placed(card, "Hired", new Vector2(MultiplierCardKit.ActionX, 0f), new Vector2(250f, 110f));
        UiKit.Icon(widget._hired, "Check", "ui_checkmark", new Vector2(-80f, 0f), 70f).Color = UiPalette.ConfirmPressed;
        var hired = MultiplierCardKit.Text(widget._hired, "Label", texts.Get("UI_RESOURCE_MULTIPLIERS_HIRED"), new Vector2(40f, 0f), new Vector2(170f, 60f), UiKit.BodySize, UiPalette.ConfirmPressed);
        hired.Style = FontStyle.Bold;
        return widget;
    }

    /// <summary>
    /// Reads the button's own switch, not the model, so a manager hired since the last Refresh
    /// still counts as for sale until the next one.
    /// </summary>
    public bool IsForSale => _shop.SceneObject.ActiveSelf;

    public void SetListener(IResourceMultipliersWidgetsEventsListener listener) => _listener = listener;

    /// <param name="price">The store's price of the manager, or empty when the store has none.</param>
    public void SetData(IManagerMultiplierUIModel model, string price)
    {
        _model = model;
        _description.Value = _texts.Format("UI_RESOURCE_MULTIPLIERS_MANAGER_DESC", model.MaxMultiplierBonusFormatted);
        // An empty price only blanks the label; the button stays, because its visibility depends
        // on HasManager alone.
        _price.Value = price;
        Refresh();
    }

    public void Refresh()
    {
        // The pattern is false for a null model too, so a card that has no data shows the offer
        // and not the hired mark.
        var hired = _model is { HasManager: true };
        _hired.SetActive(hired);
        // The button and the hired mark share a place, so they take opposite values; the price is
        // a separate object on the card and has to be switched along with the button.
        _shop.SceneObject.SetActive(!hired);
        _price.SceneObject.SetActive(!hired);
    }
}
