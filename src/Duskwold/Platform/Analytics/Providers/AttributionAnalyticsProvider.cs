/*
 * Turns the game's event objects into the attribution service's calls, each written as a line of
 * the AnalyticsLog. SendEvent first hands over the player's custom data, then picks the event name
 * and values by the event's type; LogEvent does the same for a bare name. The custom data comes
 * from three collectors that are set after construction, and it is skipped until all three are
 * present. The device id lives in the preferences, apart from the event path.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.Analytics.Attribution;

namespace Duskwold.Platform.Analytics.Providers;

/// <summary>
/// The attribution service: purchases, design events by their dash-separated name, premium spends, registrations
/// and the launch report, each with the custom data of the player (tags, goal, statistics) set just before. The
/// desktop's device id for it is made once per install and kept in the preferences.
/// </summary>
public sealed class AttributionAnalyticsProvider(AnalyticsLog log, AnalyticsSettings settings, PreferenceStore preferences, Log engineLog, IAnalyticsGameModel? game = null)
    : IAnalyticsProvider, IAnalyticsAttributionInfo
{
    public const string Service = "attribution";
    public const string DeviceIdKey = "attribution_device_id";
    public const string Param1 = "af_param_1";

    /// <summary>
    /// The collectors stay null until their setters run; events sent before that still go out, but
    /// without custom data and with an error in the engine log.
    /// </summary>
    private IAttributionPlayerTagCollector? _tags;
    private IAttributionProgressCollector? _progress;
    private IAttributionStatisticsCollector? _statistics;
    /// <summary>
    /// These two flags only keep Initialize and StartAnalytics from logging twice; the sending
    /// methods do not consult them.
    /// </summary>
    private bool _initialized;
    private bool _started;

    public void SetPlayerTagCollector(IAttributionPlayerTagCollector collector) => _tags = collector;

    public void SetProgressCollector(IAttributionProgressCollector collector) => _progress = collector;

    public void SetStatisticsCollector(IAttributionStatisticsCollector collector) => _statistics = collector;

    /// <summary>Sets the service up, once: the consent string's collection and the ad-revenue module with it.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        log.Call(Service, "initialize", null, new Dictionary<string, string> { ["collect_tcf_data"] = "true", ["ad_revenue"] = "started" });
    }

    /// <summary>Starts the service, once.</summary>
    public void StartAnalytics()
    {
        if (_started)
            return;
        _started = true;
        log.Call(Service, "start", null);
    }

    public string GetAttributionId()
    {
        // An empty stored value counts as no id yet, so the first call makes one and later calls
        // return it.
        var id = preferences.GetString(DeviceIdKey);
        if (id.Length > 0)
            return id;
        // The "N" format gives 32 hexadecimal digits without hyphens.
        id = Guid.NewGuid().ToString("N");
        // Stored before it is returned, so that the next call finds the same id instead of making
        // another.
        preferences.SetString(DeviceIdKey, id);
        return id;
    }

    public void SetUserId(string userId) => log.Call(Service, "customer_user_id", null, new Dictionary<string, string> { ["value"] = userId });

    public void Resume()
    {
    }

    /// <summary>
    /// False tells the caller that nothing was sent; this provider takes its events through
    /// SendEvent.
    /// </summary>
    public bool SendEventToAttribution(IEvent analyticsEvent) => false;

    /// <summary>An event by its name as it stands, with no values (the custom data rides on it as on every event).</summary>
    public void LogEvent(string name)
    {
        SetCustomData();
        log.Call(Service, "event", name);
    }

    public bool SendEvent(IEvent analyticsEvent)
    {
        // With analytics off the event counts as handled, and neither custom data nor an event
        // line is logged.
        if (!settings.AreAnalyticsEnabled)
            return true;
        // Must come before the event's own line, since the custom data is a separate call that
        // applies to what follows. It runs for every event type, even those that log no event
        // below.
        SetCustomData();
        // Without a game model the version is sent as empty text.
        var version = game?.AppVersion ?? "";
        switch (analyticsEvent)
        {
            case BusinessEvent business:
                log.Call(Service, "event", "af_purchase", new Dictionary<string, string>
                {
                    ["af_content_type"] = business.ItemType,
                    ["af_content_id"] = business.ItemId,
                    ["af_currency"] = business.Currency,
                    ["af_quantity"] = "1",
                    ["af_revenue"] = business.Price.ToString(CultureInfo.InvariantCulture),
                });
                return true;
            case DesignEvent design:
                log.Call(Service, "event", design.Name.ToDashSeparated(), new Dictionary<string, string> { [Param1] = version });
                return true;
            case ResourceEvent resource:
                // Only spending a premium resource is logged. The comparison with true also covers
                // a missing game model: the null result is not true, so no line is written.
                if (resource.OperationType == EType.Substraction && game?.IsPremiumResource(resource.ResourceType) == true)
                {
                    log.Call(Service, "event", "af_spent_credits", new Dictionary<string, string>
                    {
                        ["af_price"] = resource.ResourceAmount.ToString(CultureInfo.CurrentCulture),
                        ["af_content_type"] = resource.ItemType,
                        ["af_content_id"] = resource.ItemId,
                        [Param1] = version,
                    });
                }
                // Additions and resources that are not premium also report success, though they
                // log no event line.
                return true;
            case CompleteRegistrationEvent:
                log.Call(Service, "event", "af_complete_registration", new Dictionary<string, string> { [Param1] = version });
                return true;
            case TutorialEvent:
                // Tutorial events are the one type refused here; the custom data has already been
                // logged by this point.
                return false;
            default:
                // Types without a case of their own, such as ErrorEvent, are accepted without an
                // event line.
                return true;
        }
    }

    /// <summary>The player's tags, goal and statistics, each pair written to the developer log and the whole handed to the
    /// service before each event; none when a collector is missing.</summary>
    private void SetCustomData()
    {
        // The collectors are checked in turn, so only the first missing one is named in the error,
        // and a partial set of data is never sent.
        if (_tags is not { } tags)
        {
            engineLog.Error("#Attribution# No player tag collector was provided");
            return;
        }
        if (_progress is not { } progress)
        {
            engineLog.Error("#Attribution# No progress collector was provided");
            return;
        }
        if (_statistics is not { } statistics)
        {
            engineLog.Error("#Attribution# No statistics collector was provided");
            return;
        }
        var invariant = CultureInfo.InvariantCulture;
        // A new dictionary for each event: the log builds its line later on its own writer, so one
        // that was reused and changed could alter a line still waiting.
        var data = new Dictionary<string, string>
        {
            ["player_tag_1"] = tags.GetPlayerTag1(),
            ["player_tag_2"] = tags.GetPlayerTag2(),
            ["player_tag_3"] = tags.GetPlayerTag3(),
            ["player_tag_4"] = tags.GetPlayerTag4(),
            ["current_goal"] = progress.GetCurrentGoal(),
            ["first_version"] = statistics.GetFirstVersion().ToString(invariant),
            ["total_purchases"] = statistics.GetTotalPurchases().ToString(invariant),
            ["sessions"] = statistics.GetTotalSessions().ToString(invariant),
            ["bought_gems"] = statistics.GetBoughtGems().ToString(invariant),
            ["earned_gems"] = statistics.GetEarnedGems().ToString(invariant),
            ["spent_gems"] = statistics.GetSpentGems().ToString(invariant),
            ["ads_viewed"] = statistics.GetAdsViewed().ToString(invariant),
            ["total_usd"] = statistics.GetTotalUsd().ToString(invariant),
        };
        foreach (var (key, value) in data)
            engineLog.Debug("#Attribution# custom data " + key + " = " + value);
        log.Call(Service, "custom_data", null, data);
    }
}
