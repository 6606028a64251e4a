/*
 * Builds the resource popup's widgets in code and fills them from a model. Build creates the panel
 * with empty texts and a starting icon and keeps the widgets in the popup's properties; SetData
 * then writes the model's values into them, so it has to follow Build. Values are copied once: an
 * amount that changes later shows after another SetData.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Text = Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Inventory.Views;

/// <summary>"INVENTORY_ITEM_INFO": an inventory resource's name, picture, amount held and description.</summary>
public sealed class InventoryItemInfoPopup : DuskwoldMenu
{
    public const string Id = "INVENTORY_ITEM_INFO";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(InventoryItemInfoPopup);
    public const string CloseButtonName = "InventoryItemInfoCloseButton";

    /// <summary>
    /// The labels and icon are set by Build alone, so they stay null on an instance created any
    /// other way.
    /// </summary>
    public Text? NameLabel { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    public Text? AmountLabel { get; private set; }
    public Image? Icon { get; private set; }

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (popup, frame) = PanelKit.Menu<InventoryItemInfoPopup>("", new Vector2(860f, 820f), CloseButtonName);
        var (content, title) = (frame.Content, frame.Title);
        // The panel's own title serves as the name label, so the menu is created with an empty
        // title that SetData fills.
        popup.NameLabel = title;
        popup.Icon = UiKit.Icon(content, "Icon", "icon_interrogant", new Vector2(0f, 170f), 240f);
        popup.AmountLabel = PanelKit.Text(content, "Amount", "", new Vector2(0f, 10f), new Vector2(700f, 70f), UiKit.HeaderSize);
        PanelKit.SetBold(popup.AmountLabel);
        popup.DescriptionLabel = PanelKit.Text(content, "Description", "", new Vector2(0f, -180f), new Vector2(720f, 240f), UiKit.BodySize);
        popup.DescriptionLabel.Wrap = true;
        return popup.SceneObject;
    }

    public void SetData(IInventoryItemInfoUIModel model)
    {
        PanelKit.Set(NameLabel, model.Name);
        PanelKit.Set(DescriptionLabel, model.Description);
        PanelKit.Set(AmountLabel, model.AmountFormatted);
        // A popup without an icon widget still gets its texts.
        if (Icon != null)
            UiKit.Named(Icon, model.Icon, slice: false);
    }
}
