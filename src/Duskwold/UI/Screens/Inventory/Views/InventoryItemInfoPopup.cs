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

    public Text? _nameLabel;
    public Text? _descriptionLabel;
    public Text? _amountLabel;
    public Image? _icon;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (popup, frame) = PanelKit.Menu<InventoryItemInfoPopup>("", new Vector2(860f, 820f), CloseButtonName);
        var (content, title) = (frame.Content, frame.Title);
        popup._nameLabel = title;
        popup._icon = UiKit.Icon(content, "Icon", "icon_interrogant", new Vector2(0f, 170f), 240f);
        popup._amountLabel = PanelKit.Text(content, "Amount", "", new Vector2(0f, 10f), new Vector2(700f, 70f), UiKit.HeaderSize);
        PanelKit.SetBold(popup._amountLabel);
        popup._descriptionLabel = PanelKit.Text(content, "Description", "", new Vector2(0f, -180f), new Vector2(720f, 240f), UiKit.BodySize);
        popup._descriptionLabel.Wrap = true;
        return popup.SceneObject;
    }

    public void SetData(IInventoryItemInfoUIModel model)
    {
        PanelKit.Set(_nameLabel, model.Name);
        PanelKit.Set(_descriptionLabel, model.Description);
        PanelKit.Set(_amountLabel, model.AmountFormatted);
        if (_icon != null)
            UiKit.Named(_icon, model.Icon, slice: false);
    }
}
