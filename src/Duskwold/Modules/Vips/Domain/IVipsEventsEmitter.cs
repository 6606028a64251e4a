namespace Duskwold.Modules.Vips.Domain;

/// <summary>What a visit's beginning, end and claim are told to.</summary>
public interface IVipsEventsEmitter
{
    void OnVipActivated(IVipController vip);

    void OnVipDeactivated(IVipController vip);

    void OnVipClaimed(IVipController vip, int rewardIndex);
}
