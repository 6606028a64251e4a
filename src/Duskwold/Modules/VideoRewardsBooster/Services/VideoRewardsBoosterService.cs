using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.VideoRewardsBooster.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.VideoRewardsBooster.Services;

/// <summary>
/// The factor is 1 + step × skips, never above the cap (a cap below 1 wins even with no skip). While no-ads is owned
/// the count neither rises nor resets, the factor is 1 and the next save stores 0.
/// </summary>
public sealed class VideoRewardsBoosterService : IVideoRewardsBoosterService
{
    [Inject] private IVideoRewardsBoosterDataService _data = null!;
    [Inject] private ISaveService _save = null!;

    public bool IsAvailable => _data.IsBoosterAvailable;

    public int SkippedVideoCount { get; set; }

    public float CurrentMultiplier
    {
        get
        {
            if (!IsAvailable)
                return 1f;
            var factor = 1f + BonusPerSkippedVideo * SkippedVideoCount;
            return factor < MaxMultiplier ? factor : MaxMultiplier;
        }
    }

    public float BonusPerSkippedVideo => _data.BonusPerSkippedVideo;

    public float MaxMultiplier => _data.MaxMultiplier;

    public void IncreaseSkippedVideosCounter()
    {
        if (!IsAvailable)
            return;
        SkippedVideoCount++;
        _save.Save();
    }

    public void ResetSkippedVideosCounter()
    {
        if (!IsAvailable)
            return;
        SkippedVideoCount = 0;
        _save.Save();
    }

    public void Initialize() => SkippedVideoCount = 0;

    public VideoRewardsBoosterSaveModel Save() => new() { skippedVideosCount = IsAvailable ? SkippedVideoCount : 0 };

    public void Load(VideoRewardsBoosterSaveModel? saveModel)
    {
        if (saveModel is not null)
            SkippedVideoCount = saveModel.skippedVideosCount;
    }
}
