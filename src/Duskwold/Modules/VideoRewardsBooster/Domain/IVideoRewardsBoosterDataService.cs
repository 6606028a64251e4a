namespace Duskwold.Modules.VideoRewardsBooster.Domain;

/// <summary>The booster's step and cap, which the server sets, and whether it applies to this player.</summary>
public interface IVideoRewardsBoosterDataService
{
    float BonusPerSkippedVideo { get; }

    float MaxMultiplier { get; }

    bool IsBoosterAvailable { get; }
}
