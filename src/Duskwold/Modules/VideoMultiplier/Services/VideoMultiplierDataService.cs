using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.Videos.Domain;
using static Duskwold.Modules.VideoMultiplier.Domain.VideoMultiplierConstants;

namespace Duskwold.Modules.VideoMultiplier.Services;

/// <summary>
/// The day's quota is the daily limit of "VIDEO_MULTIPLIER_X2" (none without its row, so the reward is never
/// claimable), the reward is claimed once "VIDEO_MULTIPLIER_REWARD" is reached (never without its row). Royal
/// no-ads needs no video: the quota and what is pending are 0, so the reward is there at once every day.
/// </summary>
public sealed class VideoMultiplierDataService : IVideoMultiplierDataService
{
    [Inject] private IVideoMultiplierLimits _limits = null!;
    [Inject] private IVideosSystem _videos = null!;
    [Inject] private INoAdsTypeAbTestService _noAdsType = null!;

    public int TotalVideosForReward => HasRoyalNoAds ? 0 : _limits.GetDailyLimit(VIDEO_MULTIPLIER_X2_LIMIT_ID);

    public int PendingVideosForReward => HasRoyalNoAds ? 0 : Math.Max(0, _limits.GetMaxObtainableAmount(VIDEO_MULTIPLIER_X2_LIMIT_ID));

    public bool HasClaimedDailyReward => _limits.HasReachedLimit(VIDEO_MULTIPLIER_REWARD_LIMIT_ID);

    public bool HasRoyalNoAds => _videos.HasNoAds && _noAdsType.IsRoyal();
}
