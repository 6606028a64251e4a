using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Main.Icons;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Main.VillageProgress;

/// <summary>
/// "UPGRADE_VILLAGE_POPUP": the size the village grows to next, its name and description, and the button that grows
/// it. It does not close itself when accepted: the upgrade covers the screen and closes every menu meanwhile. The
/// back key leaves it open; its red button closes it.
/// </summary>
public sealed class UpgradeVillagePopup : DuskwoldMenu
{
    public const string Id = "UPGRADE_VILLAGE_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(UpgradeVillagePopup);
    public const string AcceptButtonName = "UpgradeVillageAcceptButton";
    public const string LaterButtonName = "UpgradeVillageLaterButton";

    public DuskwoldButtonBase? AcceptButton { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    private Text? _typeLabel;

    public override string MenuId => Id;

    public Action? AcceptListener { get; set; }

    public static SceneObject Build()
    {
        var menu = PopupMenuFrame.Build<UpgradeVillagePopup>(Id, LaterButtonName, out var content, out var title, out var body, out var later);
        title.Value = "Grow the village";
        menu.DescriptionLabel = body;
        var type = UiKit.Anchored(content, "Type", new Vector2(0.04f, 0.78f), new Vector2(0.96f, 0.92f));
        menu._typeLabel = UiKit.Label(type, "", UiKit.HeaderSize, UiPalette.KingdomBlue);
        menu._typeLabel.Style = FontStyle.Bold;
        menu._typeLabel.Alignment = TextAlignment.Center;
        body.SceneObject.RectTransform.AnchorMax = new Vector2(0.96f, 0.74f);
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(content, AcceptButtonName, "Grow", ButtonStyle.Confirm, new Vector2(200f, -230f),
            new Vector2(340f, 130f), HudIcons.Upgrade);
        menu.DuskCloseButton = later;
        PopupMenuFrame.Label(later)!.Value = "Later";
        return menu.SceneObject;
    }

    public void Fill(string typeName, string description)
    {
        if (_typeLabel != null)
        {
            _typeLabel.Value = typeName;
        }
        if (DescriptionLabel != null)
        {
            DescriptionLabel.Value = description;
        }
    }

    /// <summary>The back key does nothing here: the choice is the player's to make on the buttons.</summary>
    public override void OnAndroidBackButtonClicked()
    {
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(AcceptButton?.onClick, OnAccept);
    }

    private void OnAccept() => AcceptListener?.Invoke();
}
