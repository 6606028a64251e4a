namespace Duskwold.UI.Screens.Buildings.Domain;

/// <summary>The main screen's way to the VIP popup (implemented by the VIP screens): it opens only while the VIP visits.</summary>
public interface IVipPopupMenu
{
    void ShowVipPopup(string vipId);
}
