namespace Duskwold.Modules.VideoMultiplier.Domain;

/// <summary>The day's multiplier videos against their quota and the daily reward's state; none of it under royal no-ads.</summary>
public interface IVideoMultiplierDataService
{
    int TotalVideosForReward { get; }

    int PendingVideosForReward { get; }

    bool HasClaimedDailyReward { get; }

    bool HasRoyalNoAds { get; }
}
