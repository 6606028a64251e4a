using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.VideoRewardsBooster.Services;

/// <summary>The step and the cap are the server's variables (step 0 and cap 1 when it sends none, so the factor
/// stays 1); owners of no-ads have no booster.</summary>
public sealed class VideoRewardsBoosterDataService : IVideoRewardsBoosterDataService
{
    public const string VIDEO_REWARDS_BOOSTER_AMOUNT_PER_VIDEO_ID = "VIDEO_REWARDS_BOOSTER_AMOUNT_PER_VIDEO";
    public const string VIDEO_REWARDS_BOOSTER_MAX_VALUE_ID = "VIDEO_REWARDS_BOOSTER_MAX_VALUE";

    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private IVideosSystem _videos = null!;

    public float BonusPerSkippedVideo => (float)_dynamicModel.GetVariableDouble(VIDEO_REWARDS_BOOSTER_AMOUNT_PER_VIDEO_ID, 0);

    public float MaxMultiplier => (float)_dynamicModel.GetVariableDouble(VIDEO_REWARDS_BOOSTER_MAX_VALUE_ID, 1);

    public bool IsBoosterAvailable => !_videos.HasNoAds;
}
