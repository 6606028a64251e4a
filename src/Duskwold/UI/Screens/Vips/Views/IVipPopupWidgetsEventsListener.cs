namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>What the VIP popup tells its controller: the claim's video was watched, or the visit was turned down.</summary>
public interface IVipPopupWidgetsEventsListener : IVipCardRewardEventsListener
{
    void OnVipVideoWatched(string vipId);

    void OnRejectButtonClicked(string vipId);
}
