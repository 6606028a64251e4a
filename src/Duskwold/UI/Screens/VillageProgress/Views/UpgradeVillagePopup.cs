using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>
/// "UPGRADE_VILLAGE_POPUP": the size the village grows to next, its name and description, and the button that grows
/// it. It does not close itself when accepted: the upgrade covers the screen and closes every menu meanwhile. The
/// back key leaves it open; its red button closes it. Each time it comes into view the camera brings the town square
/// into the free part of the screen above its panel, one frame later, once the panel is laid out.
/// </summary>
public sealed class UpgradeVillagePopup : DuskwoldMenu
{
    public const string Id = "UPGRADE_VILLAGE_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(UpgradeVillagePopup);
    public const string AcceptButtonName = "UpgradeVillageAcceptButton";
    public const string LaterButtonName = "UpgradeVillageLaterButton";

    /// <summary>How far the panel sits below the screen's centre, leaving the square room above it.</summary>
    public const float PanelDrop = 300f;

    [Inject(Optional = true)] private IUICameraService? _camera = null;

    public DuskwoldButtonBase? AcceptButton { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    private Text? _typeLabel;
    private SceneObject? _content;
    private SceneObject? _visibleAreaCenter;
    private bool _centrePending;

    public override string MenuId => Id;

    public Action? AcceptListener { get; set; }

    public static SceneObject Build()
    {
        var menu = PopupMenuFrame.Build<UpgradeVillagePopup>(Id, LaterButtonName, out var content, out var title, out var body, out var later,
            new Vector2(0f, -PanelDrop));
        // the free part runs from the panel's top to the screen's; its centre is where the square shows
        var screen = menu.SceneObject.Find("SafeArea")!;
        menu._content = screen;
        var panelTop = PopupMenuFrame.PanelSize.Y / 2f - PanelDrop;
        menu._visibleAreaCenter = UiKit.Anchored(screen, "VisibleAreaCenter", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f));
        menu._visibleAreaCenter.RectTransform.SizeDelta = new Vector2(0f, -panelTop);
        menu._visibleAreaCenter.RectTransform.AnchoredPosition = new Vector2(0f, panelTop / 2f);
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

    /// <summary>The screen pixels by which the square shows above the screen's centre: the free part's centre over the panel's.</summary>
    public float CameraOffset() => FramedMenu.VisibleAreaOffset(_content, _visibleAreaCenter);

    protected override void OnEnable()
    {
        base.OnEnable();
        _centrePending = true;
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (!_centrePending)
            return;
        _centrePending = false;
        _camera?.TryCenterOnVuroSquare(CameraOffset());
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
