using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Platform.Analytics;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>
/// A shown popup is reported ("OPEN") and counted ("BARD_SHOWN_COUNT"); a visit turned down reports each reward
/// offered ("REFUSE") and sends the VIP away; a claim goes through only while the VIP visits.
/// </summary>
public sealed class VipsUIService : IVipsUIService
{
    public const string BARD_SHOWN_COUNT = "BARD_SHOWN_COUNT";

    [Inject] private IVipsSystem _vips = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private Log _log = null!;

    public void OnVipPopupShown(string vipId)
    {
        _analytics.SendDesignEventWithDaysSinceStart("OPEN", [vipId]);
        _statistics.AddInt(BARD_SHOWN_COUNT, 1, eStatisticType.Global);
    }

    public void Claim(string vipId, int rewardIndex, Action? callback)
    {
        if (Find(vipId) is { IsClaimable: true } vip)
            vip.Claim(rewardIndex, callback);
    }

    public void Dismiss(string vipId)
    {
        if (Find(vipId) is not { } vip)
            return;
        if (vip is IBardVipController bard)
        {
            foreach (var reward in bard.Rewards)
                _analytics.SendDesignEvent("REFUSE", [vipId, reward.Id]);
        }
        vip.Dismiss();
    }

    public bool IsClaimable(string vipId) => Find(vipId) is { IsClaimable: true };

    private IVipController? Find(string vipId)
    {
        if (_vips.GetVip(vipId) is { } vip)
            return vip;
        _log.Error("#VIPS# could not find any vip controller with id = " + vipId);
        return null;
    }
}
