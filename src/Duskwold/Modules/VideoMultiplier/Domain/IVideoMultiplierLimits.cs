namespace Duskwold.Modules.VideoMultiplier.Domain;

/// <summary>The daily counters and the city statistics the video multiplier writes (answered by the game's gameplay
/// limits and statistics).</summary>
public interface IVideoMultiplierLimits
{
    /// <summary>The row's daily limit; 0 when the id has no row.</summary>
    int GetDailyLimit(string limitId);

    /// <summary>What may still be counted today and this session (the largest int when the id has no row).</summary>
    int GetMaxObtainableAmount(string limitId);

    /// <summary>False when the id has no row.</summary>
    bool HasReachedLimit(string limitId);

    void IncreaseLimitCounter(string limitId);

    void AddCityStatistic(string statisticId);
}
