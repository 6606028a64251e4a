using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Main.Popups;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Navigation;

/// <summary>
/// Where the HUD's buttons lead. A menu id opens its menu through the UI system; "ANY_MAIN_MENU" closes every menu;
/// a menu whose screen is not in this build answers with the "coming later" popup instead of opening nothing.
/// </summary>
public sealed class NavigationUIService : INavigationUIService
{
    public const string ComingLaterPopupName = "ComingLaterPopup";

    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IMenuControllerResolver _resolver = null!;
    [Inject] private PopupLayer _popups = null!;

    public bool IsNavigating { get; private set; }

    public string TargetId { get; private set; } = "";

    /// <summary>Opens the menu of that id over the main screen; true when a menu opened.</summary>
    public bool NavigateToMenu(string menuId, string title)
    {
        if (IsNavigating || _uiSystem.IsTransitioning)
        {
            return false;
        }

        if (menuId == INavigationUIService.ANY_MAIN_MENU)
        {
            _uiSystem.HideAllMenusInstantly();
            return true;
        }

        if (_uiSystem.TopmostMenu?.MenuId == menuId)
        {
            return false;
        }

        IsNavigating = true;
        TargetId = menuId;
        try
        {
            if (_resolver.Resolve(menuId) is not null && _uiSystem.OpenMenu(menuId) is not null)
            {
                return true;
            }

            FrameworkLog.Info("#NAVIGATION# " + menuId + " has no screen in this build yet");
            ShowComingLater(title);
            return false;
        }
        finally
        {
            IsNavigating = false;
            TargetId = "";
        }
    }

    /// <summary>The honest answer of a button whose screen comes in a later build.</summary>
    public void ShowComingLater(string title) =>
        _popups.ShowMessage(ComingLaterPopupName, _popups.Format("POPUP_COMING_LATER_TITLE"), _popups.Format("POPUP_COMING_LATER_BODY", title), _popups.Format("POPUP_OK"));
}
