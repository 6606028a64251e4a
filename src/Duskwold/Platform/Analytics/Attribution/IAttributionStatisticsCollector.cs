namespace Duskwold.Platform.Analytics.Attribution;

/// <summary>The server's statistics of the player that ride on every attribution event (a missing one reads 0).</summary>
public interface IAttributionStatisticsCollector
{
    float GetFirstVersion();

    int GetTotalPurchases();

    int GetTotalSessions();

    int GetBoughtGems();

    int GetEarnedGems();

    int GetSpentGems();

    int GetAdsViewed();

    float GetTotalUsd();
}
