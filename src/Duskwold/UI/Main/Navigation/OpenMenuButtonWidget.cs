using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Main.Navigation;

/// <summary>A button of the footer or the burger menu that opens a menu by id (its screen, or the "coming later" popup).</summary>
public sealed class OpenMenuButtonWidget : BaseWidget
{
    public DuskwoldButtonBase? Button { get; private set; }
    private string _menuId = "";
    private string _title = "";

    [Inject] private NavigationUIService? _navigation = null;
    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public string MenuId => _menuId;

    /// <summary>Makes <paramref name="button"/> open <paramref name="menuId"/>; <paramref name="title"/> names it in the coming-later popup.</summary>
    public static OpenMenuButtonWidget On(DuskwoldButtonBase button, string menuId, string title)
    {
        var widget = button.SceneObject.AddComponent<OpenMenuButtonWidget>();
        widget.Button = button;
        widget._menuId = menuId;
        widget._title = title;
        return widget;
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    /// <summary>Opens the menu, unless a navigation is under way or a menu comes in (one that closes is waited out by the navigation).</summary>
    private void OnClicked()
    {
        if (_navigation is { IsNavigating: false } navigation && _uiSystem is not { IsShowingMenu: true })
        {
            navigation.NavigateToMenu(_menuId, _title);
        }
    }
}
