namespace Duskwold.Platform.Analytics;

/// <summary>What the custom dimensions are made of (answered by the game).</summary>
public interface ICustomDimensionsDataService
{
    bool HasNoAds { get; }

    bool HasEventPass { get; }

    /// <summary>The level of the city loaded now; false and -1 when none is.</summary>
    bool TryGetCurrentCityLevel(out int level);
}
