namespace Duskwold.Platform.Analytics;

/// <summary>The three custom dimensions every later event of the game-analytics service carries.</summary>
public interface IAnalyticsCustomDimensions
{
    void SetCustomDimension01(string value);

    void SetCustomDimension02(string value);

    void SetCustomDimension03(string value);
}
