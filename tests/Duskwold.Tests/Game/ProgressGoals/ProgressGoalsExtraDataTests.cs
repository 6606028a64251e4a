/*
 * Tests the service that builds the JSON snapshots of a city and of an event, with the real
 * statistics module and JSON system over faked game services. Create wires a new container from
 * the test's fields and leaves the statistics service in _statistics. A test prepares the fields,
 * calls Create, feeds time, sessions or counters, then parses the snapshot. xUnit makes a new
 * instance for each case, so nothing carries over between cases.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.ProgressGoals.Services;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Installer;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Server.Model;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Game.ProgressGoals;

public class ProgressGoalsExtraDataTests
{
    /// <summary>
    /// Null until Create assigns it, so a test must call Create before it reads or writes a
    /// statistic.
    /// </summary>
    private IStatisticsService _statistics = null!;
    private readonly RotatingEventsProgressGoalsService _event = new();
    /// <summary>
    /// The purchase fake reads this field at each call, so a dictionary assigned after Create is
    /// seen too.
    /// </summary>
    private Dictionary<string, int> _purchased = [];
    /// <summary>
    /// Copied into the friends fake while Create runs; a later change has no effect on a service
    /// already made.
    /// </summary>
    private bool _friendsInitialized = true;

    private IProgressGoalsExtraDataService Create(bool eventCity = false, bool videoMultiplier = false)
    {
        var journal = new List<string>();
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        new DuskwoldStatisticsModuleInstaller().InstallBindings(container);
        // Answers are keyed by the compiled member name, so a property is answered under "get_"
        // plus its name.
        container.Bind<IDuskwoldCitySystem>().FromInstance(CallLog.Create<IDuskwoldCitySystem>(new List<string>(), c => c.Answers["get_IsCurrentCityEvent"] = _ => eventCity));
        container.Bind<IRotatingEventsProgressGoalsService>().FromInstance(_event);
        var multiplier = CallLog.Create<ISimulatedMultiplier>(journal, c => c.Answers["get_IsMultiplierActive"] = _ => videoMultiplier);
        container.Bind<ISimulatedSystems>().FromInstance(CallLog.Create<ISimulatedSystems>(journal, c => c.Answers["get_VideoMultiplier"] = _ => multiplier));
        container.Bind<ICurrencyService>().FromInstance(CallLog.Create<ICurrencyService>(journal, c => c.Answers["GetGems"] = _ => 420));
        container.Bind<IPurchaseService>().FromInstance(CallLog.Create<IPurchaseService>(journal, c =>
        {
            c.Answers["get_PurchasedInApps"] = _ => _purchased;
            // A sum of the counts, not the number of different packs: 5, 3 and 2 give 10.
            c.Answers["get_TotalInAppsCount"] = _ => _purchased.Values.Sum();
        }));
        container.Bind<IVideosNoAdsService>().FromInstance(CallLog.Create<IVideosNoAdsService>(journal, c => c.Answers["HasUnlockedNoAds"] = _ => true));
        // Only TOTAL_USD has a record; any other id gets null. Its 12.5 comes back as
        // purchases_usd in the event snapshot.
        container.Bind<IGameDynamicModel>().FromInstance(CallLog.Create<IGameDynamicModel>(journal, c =>
            c.Answers["GetStatistic"] = a => (string)a[0]! == "TOTAL_USD" ? new StatisticsDynamicModel { id = "TOTAL_USD", float_value = 12.5f } : null));
        container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder()));
        container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<ICollectionSystem>(("IsInitialized", false))).AsSingle();
        container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IFriendsService>(("IsInitialized", _friendsInitialized), ("FriendsCount", 3))).AsSingle();
        container.Bind<IProgressGoalsExternalDataService>().To<ProgressGoalsExternalDataService>().AsSingle();
        container.Bind<IProgressGoalsExtraDataService>().To<ProgressGoalsExtraDataService>().AsSingle();
        _statistics = container.Resolve<IStatisticsService>();
        // Done before the extra-data service is resolved, so the test receives it over statistics
        // that are ready for use.
        _statistics.Initialize();
        return container.Resolve<IProgressGoalsExtraDataService>();
    }

    [Fact]
    public void The_empty_snapshot_has_all_25_keys_at_zero_in_order()
    {
        var json = JObject.Parse(Create().GetJsonEmptyCityExtraData());
        // The count together with the first and last two names notices a key added, dropped or
        // moved at either end.
        Assert.Equal(25, json.Count);
        Assert.Equal("monster_eyes_earned", json.Properties().First().Name);
        Assert.Equal(["playtime", "sessions"], json.Properties().TakeLast(2).Select(p => p.Name));
        Assert.All(json.Properties(), p => Assert.Equal(0, (int)p.Value));
    }

    /// <summary>
    /// Both halves go to the even neighbour. Rounding away from zero would send 3 for 2.5, and
    /// cutting off the fraction would send 3 for 3.5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Play_time_is_sent_rounded_half_to_even_with_the_sessions_and_the_city_counters(float seconds, int sent)
    {
        var extra = Create();
        extra.Tick(seconds);
        extra.AddSession();
        extra.AddSession();
        _statistics.SetInt("attacks_count", 7, eStatisticType.City);
        // The same name in the global scope holds another value, so reading the wrong scope would
        // show 99 instead of 7.
        _statistics.SetInt("attacks_count", 99, eStatisticType.Global);

        var json = JObject.Parse(extra.GetJsonCityExtraData());
        Assert.Equal((sent, 2, 7), ((int)json["playtime"]!, (int)json["sessions"]!, (int)json["attacks_count"]!));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_city_snapshot_counts_the_friends_once_their_service_is_initialised(bool initialised, int sent)
    {
        // Must come before Create, which copies the value.
        _friendsInitialized = initialised;
        var json = JObject.Parse(Create().GetJsonCityExtraData());
        // The fake reports 3 friends in both cases, so the 0 comes from the service looking at
        // IsInitialized and not from an empty list.
        Assert.Equal(sent, (int)json["friends"]!);
    }

    [Fact]
    public void Play_time_in_an_event_city_is_not_counted_as_the_normal_citys()
    {
        var extra = Create(eventCity: true);
        extra.Tick(10);
        Assert.Equal(0f, _statistics.GetFloat("playtime", eStatisticType.City));
    }

    /// <summary>
    /// Exactly one of the three counters receives the 10 seconds. The last row shows that the
    /// multiplier matters only in an event city: in a normal city the time still goes to the city's
    /// counter.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10f, 0f, 0f)]
    [InlineData(true, false, 0f, 10f, 0f)]
    [InlineData(true, true, 0f, 0f, 10f)]
    [InlineData(false, true, 10f, 0f, 0f)]
    public void Play_time_goes_to_the_city_or_to_the_event_record_by_the_video_multiplier(
        bool eventCity, bool multiplier, float city, float eventPlaytime, float eventPlaytimeX2)
    {
        Create(eventCity, multiplier).Tick(10);
        Assert.Equal((city, eventPlaytime, eventPlaytimeX2),
            (_statistics.GetFloat("playtime", eStatisticType.City), _event.Playtime, _event.PlaytimeX2));
    }

    [Fact]
    public void The_event_snapshot_lists_only_what_was_bought_since_the_event_started()
    {
        // Counts at the start are taken from the counts now: pack_a gives 5 - 3 = 2, pack_b gives
        // 0 and is left out, and pack_c, absent at the start, counts from 0 and gives 2.
        _event.PurchasesStart = new Dictionary<string, int> { ["pack_a"] = 3, ["pack_b"] = 3 };
        _purchased = new Dictionary<string, int> { ["pack_a"] = 5, ["pack_b"] = 3, ["pack_c"] = 2 };

        var json = JObject.Parse(Create().GetJsonEventExtraData("Tournament"));

        Assert.Equal(new Dictionary<string, int> { ["pack_a"] = 2, ["pack_c"] = 2 }, json["purchases"]!.ToObject<Dictionary<string, int>>());
        Assert.Equal((true, true, true, true), ((bool)json["is_payer"]!, (bool)json["payer_converted"]!, (bool)json["is_noads"]!, (bool)json["noads_converted"]!));
    }

    [Fact]
    public void The_event_snapshot_carries_the_record_and_todays_figures_in_its_key_order()
    {
        _event.StartTimestamp = 1000;
        _event.PremiumStart = 50;
        // No-ads was already owned at the start, so noads_converted is false below although the
        // fake reports it unlocked.
        _event.HasNoAdsStart = true;
        _event.Playtime = 2.5f;
        _event.PlaytimeX2 = 3.5f;
        _event.BattleAttempts = new Dictionary<int, int> { [3] = 4 };
        _event.CityProgressOnBattle = new Dictionary<int, float> { [2] = 0.5f };
        _event.EventScore = 77;

        var json = JObject.Parse(Create().GetJsonEventExtraData("Tournament"));

        Assert.Equal(32, json.Count);
        Assert.Equal(["start_timestamp", "event_seen_timestamp", "enter_timestamp", "event_number_for_player", "event_type"],
            json.Properties().Take(5).Select(p => p.Name));
        Assert.Equal("event_points", json.Properties().Last().Name);
        // premium_start is the record's 50, while premium_end is the 420 gems the currency fake
        // holds now.
        Assert.Equal((1000, "Tournament", 50, 420, 12.5), ((int)json["start_timestamp"]!, (string?)json["event_type"], (int)json["premium_start"]!, (int)json["premium_end"]!, (double)json["purchases_usd"]!));
        // _purchased is still empty here, so the player is neither a payer nor converted to one.
        Assert.Equal((false, false, false), ((bool)json["is_payer"]!, (bool)json["payer_converted"]!, (bool)json["noads_converted"]!));
        // Event play times round half to even as well: 2.5 gives 2 and 3.5 gives 4.
        Assert.Equal((2, 4, 77), ((int)json["playtime"]!, (int)json["playtime_x2"]!, (int)json["event_points"]!));
        // The key is matched as the snapshot spells it. Integer dictionary keys become text
        // property names in JSON, hence "3".
        Assert.Equal(4, (int)json["battle_attemps"]!["3"]!);
        Assert.Equal(0.5f, (float)json["city_progress_on_battle"]!["2"]!);
    }
}
