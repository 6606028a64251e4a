/*
 * Looks up a statistics row by its id in the dynamic model at every call and caches nothing, so
 * the getters follow the model's current rows.
 */
using Duskwold.Platform.Analytics.Attribution;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>Reads the server's statistics rows of the player; a row the server did not send reads 0.</summary>
public sealed class AttributionStatisticsCollector(IGameDynamicModel dynamicModel) : IAttributionStatisticsCollector
{
    public const string FIRST_CLIENT_VERSION = "FIRST_CLIENT_VERSION";
    public const string TOTAL_PURCHASES = "TOTAL_PURCHASES";
    /// <summary>
    /// TaskAttribution reads this row too: a missing row or 0 there starts the attribution routine.
    /// </summary>
    public const string NUM_SESSIONS = "NUM_SESSIONS";
    public const string BOUGHT_GEMS = "BOUGHT_gems";
    public const string EARNED_GEMS = "EARNED_gems";
    public const string SPENT_GEMS = "SPENT_gems";
    public const string VIEWED_ADS = "VIEWED_ADS";
    public const string TOTAL_USD = "TOTAL_USD";

    /// <summary>
    /// Read as a float rather than through Int, which would return a whole number.
    /// </summary>
    public float GetFirstVersion() => dynamicModel.GetStatistic(FIRST_CLIENT_VERSION)?.GetFloatValue() ?? 0f;

    public int GetTotalPurchases() => Int(TOTAL_PURCHASES);

    public int GetTotalSessions() => Int(NUM_SESSIONS);

    public int GetBoughtGems() => Int(BOUGHT_GEMS);

    public int GetEarnedGems() => Int(EARNED_GEMS);

    public int GetSpentGems() => Int(SPENT_GEMS);

    public int GetAdsViewed() => Int(VIEWED_ADS);

    public float GetTotalUsd() => dynamicModel.GetStatistic(TOTAL_USD)?.GetFloatValue() ?? 0f;

    /// <summary>
    /// A missing row makes the chain null and gives 0, so callers cannot tell it from a row that
    /// holds 0.
    /// </summary>
    private int Int(string id) => dynamicModel.GetStatistic(id)?.GetIntValue() ?? 0;
}
