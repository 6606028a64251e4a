/*
 * Builds the burger menu's scene tree in code and carries its buttons through the menu's
 * lifecycle. Build creates the dim layer, the panel and one button per row of Entries, and stores
 * the widgets on the menu component. InitializeInternal, PreShow and DisposeInternal then work on
 * those stored widgets, so the list has to be filled before initialization: a button added later
 * would not be initialized by this class. Adding a plain button needs only a new row in Entries.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Main.Navigation;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Main.Settings;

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
        ("BurgerInboxButton", "Mail", "INBOX"),
        ("BurgerFriendsButton", "Friends", "FRIENDS"),
        (CollectionsButtonName, "Collections", "COLLECTIONS_LIST"),
        ("BurgerInventoryButton", "Inventory", "INVENTORY"),
    ];

    /// <summary>
    /// A constant, so Entries can use it in its initializer and Build can compare against it to
    /// find the row that gets the badge.
    /// </summary>
    public const string CollectionsButtonName = "BurgerCollectionsButton";

    public List<OpenMenuButtonWidget> _buttons = new();
    /// <summary>
    /// Set by Build for the Collections row alone; the lifecycle methods skip it while it is null.
    /// </summary>
    public Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common.Indicator? _collectionsBadge;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(BurgerMenu), null, 0);
        var menu = root.AddComponent<BurgerMenu>();
        menu.backgroundType = EBackground.Transparent;
        menu._footerGroupSettings = new FooterGroupSettings { ShowFooter = true };
        UiKit.Stretch(UiKit.Child(root, "Dim")).AddComponent<Duskwold.Engine.UI.Image>().Color = UiPalette.Dim;
        var panel = UiKit.Placed(root, "Panel", new Vector2(0f, 60f), new Vector2(760f, 1080f));
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu._menuAnimation = animation;
        var content = UiKit.Panel(panel);
        GameKit.Ribbon(panel, "Title", "Menu", new Vector2(0f, 540f), new Vector2(520f, 120f), UiPalette.KingdomBlue);
        menu._duskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(panel, CloseButtonName, "ui_cross", "", new Vector2(340f, 510f), 110f);
        menu._duskCloseButton._background!.Color = UiPalette.Danger;
        menu._duskCloseButton._enabledColor = UiPalette.Danger;
        // Rows start at 340 and step down by 170, so buttons 130 high leave gaps of 40. The five
        // entries land at 340, 170, 0, -170 and -340.
        var y = 340f;
        foreach (var (name, caption, menuId) in Entries)
        {
            var button = GameKit.Button<DuskwoldButtonBase>(content, name, caption, ButtonStyle.Neutral, new Vector2(0f, y), new Vector2(560f, 130f));
            // The wrapper, not the bare button, goes into the list, because the wrapper knows the
            // target menu's id and is what gets initialized and disposed.
            menu._buttons.Add(OpenMenuButtonWidget.On(button, menuId, caption));
            if (name == CollectionsButtonName)
            {
                menu._collectionsBadge = Badges.Badges.On<Badges.CollectionsIndicatorConditions>(button.SceneObject, 130f);
                menu._collectionsBadge.SceneObject.RectTransform.AnchoredPosition = new Vector2(250f, 40f);
            }
            y -= 170f;
        }

        // Returned inactive, so the finished tree does not show until something activates it.
        root.SetActive(false);
        return root;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var button in _buttons)
        {
            button.Initialize();
        }

        _collectionsBadge?.Initialize();
    }

    protected override void PreShow()
    {
        base.PreShow();
        // Refreshed before each show, so the badge matches the state at opening and not the one at
        // initialization.
        _collectionsBadge?.Refresh();
    }

    protected override void DisposeInternal()
    {
        // The widgets go before the base class, the reverse of InitializeInternal, where the base
        // comes first.
        foreach (var button in _buttons)
        {
            button.Dispose();
        }

        _collectionsBadge?.Dispose();
        base.DisposeInternal();
    }
}
