/*
 * Reports to analytics, once per normal city, that the loaded city was reached and later that it
 * was completed. Both senders take the number from the city system, return early when that city's
 * flag is set in the global statistics, and set the flag after sending. The reached call also
 * stores the server time, which the completed call reads back for the total hours, so a city's
 * reached call has to come first.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Services;

/// <summary>
/// The cities' design events. The flags that send each once, and the moment a city was reached, live in the global
/// statistics, so a travel, a restart or a second device sends nothing again. Event cities send nothing.
/// </summary>
public sealed class CitiesAnalyticsService : ICitiesAnalyticsService
{
    /// <summary>
    /// The statistic templates form keys of stored values: with a changed template, flags already
    /// set are no longer found and their events go out again.
    /// </summary>
    public const string CITY_REACHED_STATISTIC_TEMPLATE = "_CITY_REACHED_{0}";
    public const string REACHED_ANALYTIC_NAME = "REACHED";
    public const string CITY_COMPLETED_STATISTIC_TEMPLATE = "_CITY_COMPLETED_{0}";
    public const string COMPLETED_ANALYTIC_NAME = "COMPLETED";
    public const string PLAYTIME_PLAYING_ANALYTIC_NAME = "PLAYTIME_PLAYING";
    public const string PLAYTIME_TOTAL_ANALYTIC_NAME = "PLAYTIME_TOTAL";
    public const string CITIES_CATEGORY_NAME = "Cities";
    public const string CITY_CATEGORY_NAME_TEMPLATE = "City_{0}";
    public const string CITY_START_TIMESTAMP_STATISTIC_TEMPLATE = "_CITY_START_TIMESTAMP_{0}";
    private const float SecondsPerHour = 3600f;

    [Inject] private IDuskwoldCitySystem _citySystem = null!;
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private IAnalyticsPlayDays _playDays = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IPlaytimeService _playtime = null!;
    [Inject] private ITimestampRepository _timestamps = null!;

    public void SendProgressDayAnalytics()
    {
    }

    public void SendCityReachedAnalytics()
    {
        if (NormalCityNumber() is not { } number || IsSet(CITY_REACHED_STATISTIC_TEMPLATE, number))
        {
            return;
        }
        // Kept under the city's number, so a completion in a later session can still measure from
        // it.
        _statistics.SetInt(Key(CITY_START_TIMESTAMP_STATISTIC_TEMPLATE, number), _timestamps.GetServerTimestamp(), eStatisticType.Global);
        _analytics.SendDesignEvent(REACHED_ANALYTIC_NAME, Categories(number), _playDays.CurrentDay);
        // Set after the event: if sending throws, the flag stays unset and the next call tries
        // again.
        _statistics.SetInt(Key(CITY_REACHED_STATISTIC_TEMPLATE, number), 1, eStatisticType.Global);
    }

    public void SendCityCompletedAnalytics()
    {
        if (NormalCityNumber() is not { } number || IsSet(CITY_COMPLETED_STATISTIC_TEMPLATE, number))
        {
            return;
        }
        var categories = Categories(number);
        _analytics.SendDesignEvent(COMPLETED_ANALYTIC_NAME, categories, _playDays.CurrentDay);
        // The service's playtime as it stands, in hours; no value from the city's start is
        // subtracted, unlike the total below.
        _analytics.SendDesignEvent(PLAYTIME_PLAYING_ANALYTIC_NAME, categories, _playtime.Playtime / SecondsPerHour);
        var started = _statistics.GetInt(Key(CITY_START_TIMESTAMP_STATISTIC_TEMPLATE, number), eStatisticType.Global);
        // Server time since the city was reached: 5400 seconds give 1.5 hours, the float divisor
        // keeping the fraction.
        _analytics.SendDesignEvent(PLAYTIME_TOTAL_ANALYTIC_NAME, categories, (_timestamps.GetServerTimestamp() - started) / SecondsPerHour);
        _statistics.SetInt(Key(CITY_COMPLETED_STATISTIC_TEMPLATE, number), 1, eStatisticType.Global);
    }

    /// <summary>The loaded city's number, or null when none is loaded or it is an event city.</summary>
    private int? NormalCityNumber() =>
        _citySystem.CurrentLoadedCity is { } city && !_citySystem.IsCurrentCityEvent ? city.Model.level : null;

    private bool IsSet(string template, int number) => _statistics.GetInt(Key(template, number), eStatisticType.Global) == 1;

    /// <summary>
    /// City 7 gives "Cities" and "City_007".
    /// </summary>
    private static string[] Categories(int number) => [CITIES_CATEGORY_NAME, Key(CITY_CATEGORY_NAME_TEMPLATE, number)];

    /// <summary>The city's number in at least three digits: city 1 gives 001, city 12 gives 012.</summary>
    private static string Key(string template, int number) =>
        string.Format(CultureInfo.InvariantCulture, template, number.ToString("D3", CultureInfo.InvariantCulture));
}
