/*
 * Checks which design events the cities' analytics send, and that each goes out once per city. The
 * constructor joins real statistics to fakes for the loaded city, play day, playtime and clock;
 * the analytics fake writes each event as a line in _sent. The test changes _loaded and _now
 * between calls, then compares the lines and the stored statistics.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.Services;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Services;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.City;

/// <summary>
/// The cities' design events over real global statistics: each written as its categories and name joined by colons,
/// then its value. The player is on day 4 and has played two hours in the city.
/// </summary>
public sealed class CitiesAnalyticsTests
{
    private readonly List<string> _sent = [];
    private readonly DuskwoldStatisticsService _statistics;
    private readonly CitiesAnalyticsService _analytics;
    /// <summary>
    /// The fakes read this field and _now at each call, so changing them after construction takes
    /// effect at once.
    /// </summary>
    private CityController? _loaded;
    private int _now = 1_000;

    public CitiesAnalyticsTests()
    {
        var kit = new CityTestKit();
        _statistics = kit.Make<DuskwoldStatisticsService>();
        _statistics.Initialize();
        kit.Container.BindInstance<IStatisticsService>(_statistics);
        // IsCurrentCityEvent reads through the loaded city, so asking it while none is loaded
        // would throw.
        kit.Container.BindInstance(Fake.Of<IDuskwoldCitySystem>(
            ("CurrentLoadedCity", (Fake.Answer)(_ => _loaded)),
            ("IsCurrentCityEvent", (Fake.Answer)(_ => _loaded!.Model.staticModel.is_event))));
        // The arguments come as name, categories, value. The invariant culture keeps the text the
        // same on machines that write decimals with a comma.
        kit.Container.BindInstance(Fake.Of<IAnalyticsService>(("SendDesignEvent", (Fake.Answer)(args =>
        {
            var value = ((float?)args[2])!.Value.ToString(CultureInfo.InvariantCulture);
            _sent.Add(string.Join(":", ((IReadOnlyList<string>)args[1]!).Append((string)args[0]!)) + " " + value);
            return null;
        }))));
        kit.Container.BindInstance(Fake.Of<IAnalyticsPlayDays>(("CurrentDay", 4)));
        kit.Container.BindInstance(Fake.Of<IPlaytimeService>(("Playtime", 7_200f)));
        kit.Container.BindInstance(Fake.Of<ITimestampRepository>(("GetServerTimestamp", (Fake.Answer)(_ => _now))));
        _analytics = kit.Make<CitiesAnalyticsService>();
    }

    /// <summary>
    /// Makes a new controller on each visit, so nothing kept on the city object can stop a repeat;
    /// only the statistics remember it.
    /// </summary>
    private void Enter(int number, bool isEvent = false) =>
        _loaded = new CityController(new CityModel(number, new DuskwoldCityGameStaticModel { id = "CITY_" + number, is_event = isEvent }));

    [Fact]
    public void A_city_is_reported_reached_and_completed_once_and_an_event_city_or_no_city_never()
    {
        // No city is loaded yet, so these two calls must send nothing.
        _analytics.SendCityReachedAnalytics();
        _analytics.SendCityCompletedAnalytics();
        Enter(1);
        _analytics.SendCityReachedAnalytics();
        _analytics.SendCityReachedAnalytics();
        Enter(50, isEvent: true);
        _analytics.SendCityReachedAnalytics();
        _analytics.SendCityCompletedAnalytics();
        Enter(12);
        _analytics.SendCityReachedAnalytics();
        // back in the first village three hours after it was reached, where its last quests are claimed
        _now += 3 * 3_600;
        Enter(1);
        _analytics.SendCityReachedAnalytics();
        _analytics.SendCityCompletedAnalytics();
        _analytics.SendCityCompletedAnalytics();

        // Playing time is 7200 s / 3600 = 2 hours. Total time is (11800 - 1000) / 3600 = 3 hours,
        // counted from the first arrival.
        Assert.Equal([
            "Cities:City_001:REACHED 4",
            "Cities:City_012:REACHED 4",
            "Cities:City_001:COMPLETED 4",
            "Cities:City_001:PLAYTIME_PLAYING 2",
            "Cities:City_001:PLAYTIME_TOTAL 3",
        ], _sent);
        // The start stays at 1000 although city 1 was entered again at 11800, and the event city
        // leaves no mark.
        Assert.Equal((1, 1, 1_000, 0), (
            _statistics.GetInt("_CITY_REACHED_001", eStatisticType.Global),
            _statistics.GetInt("_CITY_COMPLETED_001", eStatisticType.Global),
            _statistics.GetInt("_CITY_START_TIMESTAMP_001", eStatisticType.Global),
            _statistics.GetInt("_CITY_REACHED_050", eStatisticType.Global)));
    }
}
