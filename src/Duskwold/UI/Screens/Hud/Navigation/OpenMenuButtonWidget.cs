using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>
/// A button of the footer or the burger menu that opens a menu by id (its screen, or the "coming later" popup). The
/// footer refreshes its buttons, so each takes a tap only while its menu is available; the burger's stay open and,
/// pressed while locked, tell what opens their menu. Its badge keeps quiet while its own menu is the one on top (the
/// footer's bar stays under a menu that carries no footer settings): the player is already where it points.
/// </summary>
public sealed class OpenMenuButtonWidget : NavigationButtonWidget
{
    private string _menuId = "";
    private string _title = "";

    public string MenuId => _menuId;

    /// <summary>The mark shown while the button is the open menu's own (on the footer's secondary bar); none elsewhere.</summary>
    public SceneObject? SelectedImage { get; set; }

    public bool IsSelected
    {
        get => SelectedImage is { ActiveSelf: true };
        set => SelectedImage?.SetActive(value);
    }

    /// <summary>Makes <paramref name="button"/> open <paramref name="menuId"/>; <paramref name="title"/> names it in the coming-later popup.</summary>
    public static OpenMenuButtonWidget On(DuskwoldButtonBase button, string menuId, string title)
    {
        var widget = button.SceneObject.AddComponent<OpenMenuButtonWidget>();
        widget.Button = button;
        widget._menuId = menuId;
        widget._title = title;
        return widget;
    }

    protected override void InitializeInternal()
    {
        if (Button?.SceneObject.GetComponentInChildren<Indicator>(includeInactive: true) is { } badge)
        {
            badge.ExternalValidator = IsAwayFromItsMenu;
        }
    }

    private bool IsAwayFromItsMenu() => UISystem?.TopmostMenu is not { } top || top.MenuId != _menuId;

    protected override bool IsAvailable(NavigationUIService navigation) => navigation.IsMenuAvailable(_menuId);

    protected override void Open(NavigationUIService navigation) => navigation.NavigateToMenu(_menuId, _title);
}
