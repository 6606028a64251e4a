namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multiplier earned with rewarded videos and its daily reward.</summary>
public interface IVideoMultiplierUIModel : ITimedMultiplierUIModel
{
    bool HasNoAds { get; }

    float MaxMultiplier { get; }

    string MaxVideoMultiplierBonusFormatted { get; }

    /// <summary>Time left ÷ the cap, 0 to 1.</summary>
    float TimeProgress { get; }

    string TimeToAddFormatted { get; }

    int VideosToReward { get; }

    int CurrentSeenVideos { get; }

    bool CanClaimReward { get; }

    bool HasClaimedReward { get; }

    IEnumerable<KeyValuePair<string, int>> Rewards { get; }

    int SecondsUntilNextDay { get; }
}
