using System.Globalization;

namespace Duskwold.Platform.Analytics;

/// <summary>The custom dimensions: "no_ads"/"default", "VURO_" and the city's level in two digits at least (kept when no city is loaded), "event_pass"/"default".</summary>
public sealed class CustomDimensionsService(IAnalyticsCustomDimensions dimensions, ICustomDimensionsDataService data) : ICustomDimensionsService
{
    public const string Default = "default";
    public const string NoAds = "no_ads";
    public const string EventPass = "event_pass";
    public const string LevelPrefix = "VURO_";

    public void UpdateDimension01() => dimensions.SetCustomDimension01(data.HasNoAds ? NoAds : Default);

    public void UpdateDimension02()
    {
        if (data.TryGetCurrentCityLevel(out var level))
            dimensions.SetCustomDimension02(LevelPrefix + level.ToString("00", CultureInfo.InvariantCulture));
    }

    public void UpdateDimension03() => dimensions.SetCustomDimension03(data.HasEventPass ? EventPass : Default);
}
