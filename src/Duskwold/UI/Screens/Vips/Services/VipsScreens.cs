using Duskwold.Engine.Injection;
using Duskwold.Modules.Vips.Domain;
using Duskwold.UI.Screens.Buildings.Domain;
using Duskwold.UI.Screens.Vips.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>
/// The VIPs' screens: a visit's time-out waits while any menu covers the village, and the popup opens for a tapped
/// figure, the main screen's bard button or the visit's notification.
/// </summary>
public sealed class VipsScreens : IVipsScreens, IVipPopupMenu
{
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private IVipsUIService _vips = null!;

    public bool IsAnyMenuOpen => _ui.TopmostMenu != null;

    public void ShowVipPopup(string vipId)
    {
        if (_vips.IsClaimable(vipId))
            _ui.GetMenuController<VipPopupController>()?.ShowMenu(vipId);
    }
}
