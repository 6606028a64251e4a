using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Screens.Hud.Navigation;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Settings;

/// <summary>The burger menu: a column of buttons that open the settings and the other menus of the game.</summary>
public sealed class BurgerMenu : DuskwoldMenu
{
    public const string Id = "BURGER";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BurgerMenu);
    public const string CloseButtonName = "BurgerCloseButton";

    /// <summary>Object name, caption and the menu each button opens, top to bottom.</summary>
    public static readonly (string Name, string Caption, string MenuId)[] Entries =
    [
        ("BurgerSettingsButton", "Settings", SettingsMenu.Id),
        (InboxButtonName, "Mail", "INBOX"),
        ("BurgerFriendsButton", "Friends", "FRIENDS"),
        (CollectionsButtonName, "Collections", "COLLECTIONS_LIST"),
        ("BurgerInventoryButton", "Inventory", "INVENTORY"),
        ("BurgerWitchDeckButton", "Witch deck", "WITCH_DECK"),
    ];

    public const string CollectionsButtonName = "BurgerCollectionsButton";
    public const string InboxButtonName = "BurgerInboxButton";

    public List<OpenMenuButtonWidget> Buttons { get; } = new();
    private Duskwold.UI.Framework.Widgets.Common.Indicator? _collectionsBadge;
    private Duskwold.UI.Framework.Widgets.Common.Indicator? _inboxBadge;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<BurgerMenu>("Menu", new Vector2(760f, 1080f), new Vector2(0f, 60f), CloseButtonName, titleWidth: 520f, showFooter: true);
        var content = frame.Content;
        var y = 350f;
        foreach (var (name, caption, menuId) in Entries)
        {
            var button = GameKit.Button<DuskwoldButtonBase>(content, name, caption, ButtonStyle.Neutral, new Vector2(0f, y), new Vector2(560f, 120f));
            menu.Buttons.Add(OpenMenuButtonWidget.On(button, menuId, caption));
            if (name == CollectionsButtonName)
                menu._collectionsBadge = Badge<CollectionsIndicatorConditions>(button);
            else if (name == InboxButtonName)
                menu._inboxBadge = Badge<MailIndicatorConditions>(button);
            y -= 148f;
        }

        return frame.Root;
    }

    private static Duskwold.UI.Framework.Widgets.Common.Indicator Badge<T>(DuskwoldButtonBase button)
        where T : SceneComponent, Duskwold.UI.Framework.Widgets.Common.IIndicatorConditions, new()
    {
        var badge = Badges.On<T>(button.SceneObject, 130f);
        badge.SceneObject.RectTransform.AnchoredPosition = new Vector2(250f, 40f);
        return badge;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var button in Buttons)
        {
            button.Initialize();
        }

        _collectionsBadge?.Initialize();
        _inboxBadge?.Initialize();
    }

    protected override void PreShow()
    {
        base.PreShow();
        _collectionsBadge?.Refresh();
        _inboxBadge?.Refresh();
    }

    protected override void DisposeInternal()
    {
        foreach (var button in Buttons)
        {
            button.Dispose();
        }

        _collectionsBadge?.Dispose();
        _inboxBadge?.Dispose();
        base.DisposeInternal();
    }
}
