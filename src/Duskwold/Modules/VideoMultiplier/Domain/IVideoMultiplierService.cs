using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VideoMultiplier.Persistence;

namespace Duskwold.Modules.VideoMultiplier.Domain;

/// <summary>
/// The production boost bought with rewarded videos: each video adds an hour, up to the cap, and while time remains
/// every producer's output is multiplied; royal no-ads holds it for good. It also counts the day's multiplier videos
/// towards a once-a-day reward.
/// </summary>
public interface IVideoMultiplierService : ITimedProductionMultiplierService
{
    int TotalVideosForReward { get; }

    int PendingVideosForReward { get; }

    int SeenVideosForReward { get; }

    bool CanClaimReward { get; }

    bool HasClaimedReward { get; }

    float CurrentMultiplier { get; }

    int MaxTime { get; }

    float TimeToAdd { get; }

    float MaxMultiplier { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    /// <summary>After a watched video: one video's time more, up to the cap (nothing under royal no-ads).</summary>
    void TryAddTime();

    void OnDailyRewardClaimed();

    void Load(VideoMultiplierSaveModel? saveModel);

    VideoMultiplierSaveModel Save();
}
