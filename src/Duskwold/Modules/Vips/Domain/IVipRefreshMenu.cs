namespace Duskwold.Modules.Vips.Domain;

/// <summary>An open screen that follows the VIPs' visits.</summary>
public interface IVipRefreshMenu
{
    void OnVipActivated(string vipId);

    void OnVipDeactivated(string vipId);
}
