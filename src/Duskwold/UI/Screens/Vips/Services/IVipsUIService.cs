namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>The screens' way to the VIPs: a shown popup is counted, a visit claimed or turned down.</summary>
public interface IVipsUIService
{
    void OnVipPopupShown(string vipId);

    /// <summary>Claims the reward while the VIP visits; <paramref name="callback"/> runs once it is given and the VIP
    /// sent away. Nothing (no callback) when the VIP is not there or no longer visits.</summary>
    void Claim(string vipId, int rewardIndex, Action? callback);

    void Dismiss(string vipId);

    bool IsClaimable(string vipId);
}
