/*
 * Runs analytics events through the real controller and its providers, then reads back what each
 * service was told. A test takes a fixture from Fixture(), which gives it a numbered subfolder of
 * one temp folder and normally initializes the controller; it then sends events and asserts on the
 * recorded lines. Lines with a "kind" hold the event itself, while Calls and Call pick out what
 * went to a named service. Days, Dimensions and Collectors supply fixed game state, and collectors
 * have to be set before a send for their data to travel with it. Dispose closes the fixtures
 * before deleting the folder they write in.
 */
using Duskwold.Engine;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Attribution;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Platform.Consent;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this folder is not shared
    /// between cases, even between rows of one theory.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dw-analytics").FullName;
    /// <summary>
    /// Serves twice: its count names the next fixture's subfolder, and Dispose walks it to release
    /// what the test created.
    /// </summary>
    private readonly List<AnalyticsFixture> _fixtures = [];

    /// <summary>
    /// A fixed play day. With 3, the design event's Value must be 3 and the quest's score "3",
    /// which shows where both numbers come from.
    /// </summary>
    private sealed class Days(int day) : IAnalyticsPlayDays
    {
        public int CurrentDay => day;
    }

    private sealed class Dimensions(bool noAds, int? cityLevel) : ICustomDimensionsDataService
    {
        public bool HasNoAds => noAds;

        public bool HasEventPass => false;

        /// <summary>
        /// A null city level answers false and leaves -1 in the out value. The theory row with null
        /// expects a null second dimension, so a caller that ignored the answer and formatted -1
        /// would be caught.
        /// </summary>
        public bool TryGetCurrentCityLevel(out int level)
        {
            level = cityLevel ?? -1;
            return cityLevel != null;
        }
    }

    /// <summary>
    /// Implements all three collector interfaces, so one instance can be passed for each argument
    /// of SetCollectors. The two fractional values, 1.25 and 9.99, let the tests check how floats
    /// are written as text.
    /// </summary>
    private sealed class Collectors : IAttributionPlayerTagCollector, IAttributionProgressCollector, IAttributionStatisticsCollector
    {
        public string GetPlayerTag1() => "default";
        public string GetPlayerTag2() => "";
        public string GetPlayerTag3() => "";
        public string GetPlayerTag4() => "";
        public string GetCurrentGoal() => "DIMENSION_0001_VURO_0003";
        public float GetFirstVersion() => 1.25f;
        public int GetTotalPurchases() => 2;
        public int GetTotalSessions() => 7;
        public int GetBoughtGems() => 100;
        public int GetEarnedGems() => 40;
        public int GetSpentGems() => 30;
        public int GetAdsViewed() => 5;
        public float GetTotalUsd() => 9.99f;
    }

    /// <summary>
    /// The defaults describe a returning player: NotRequired counts as granted consent, and a local
    /// user id of "u1" brings no INIT event. Pass initialize as false when the test must act
    /// before, or itself control, the controller's start.
    /// </summary>
    private AnalyticsFixture Fixture(AnalyticsSettings? settings = null, eConsentStatus consent = eConsentStatus.NotRequired, string localUserId = "u1", bool initialize = true)
    {
        // The count is read before the fixture is added, so the first one gets folder "0", the
        // next "1", and two fixtures in a test do not write over each other. Adding it to the list
        // ahead of Initialize means it is still disposed if initialization throws.
        var fixture = new AnalyticsFixture(Directory.CreateDirectory(Path.Combine(_folder, _fixtures.Count.ToString())).FullName, settings, consent, localUserId);
        _fixtures.Add(fixture);
        if (initialize)
            fixture.Controller.Initialize();
        return fixture;
    }

    /// <summary>The file holds the player's id and grew without end: past its bound it starts again, the lines before
    /// kept in one earlier file, both the owner's alone.</summary>
    [Fact]
    public void The_record_starts_again_past_its_bound_keeping_the_lines_before_in_one_earlier_file()
    {
        const long most = 1000;
        using var log = new AnalyticsLog(_folder, most);
        for (var i = 0; i < 60; i++)
        {
            // The number is padded to two digits so every name is "line-" plus a parseable number.
            // Flushing after each call puts the line on disk, which the reads below depend on
            // because the log is still open then.
            log.Call("service", "call", $"line-{i:00}");
            log.Flush();
        }

        var current = File.ReadAllLines(log.FilePath);
        var previous = File.ReadAllLines(log.PreviousPath);
        // The range is inclusive at both ends: a file may fill exactly to the bound, and neither
        // may be left empty by the change of file.
        Assert.All((string[])[log.FilePath, log.PreviousPath], file => Assert.InRange(new FileInfo(file).Length, 1, most));
        Assert.Equal("line-59", (string?)JObject.Parse(current[^1])["name"]);
        // Skips the five characters of "line-" to get the number. If the current file opens with
        // line-42, the earlier one must end with line-41, so no line is lost or written twice
        // where the files meet.
        var firstNow = int.Parse(((string)JObject.Parse(current[0])["name"]!)[5..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"line-{firstNow - 1:00}", (string?)JObject.Parse(previous[^1])["name"]);
        // Counts by name pattern, so a numbered series of old files would fail here: the current
        // file and a single earlier one are the whole record.
        Assert.Equal(2, Directory.GetFiles(_folder, "analytics*").Length);
        foreach (var file in (string[])[log.FilePath, log.PreviousPath])
        {
            // .NET does not support GetUnixFileMode on Windows, where the call would throw, so the
            // owner-only check runs on other systems.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void Design_and_quest_events_carry_the_days_since_the_first_session_and_reach_the_record()
    {
        var analytics = Fixture();
        var service = new AnalyticsService(analytics.Controller, new Days(3));

        service.SendDesignEventWithDaysSinceStart("BUILT", ["Castle", "Rooms", "TAVERN", "Rank_002"]);
        service.SendDesignEvent("OPENED", ["Chest"]);
        service.SendQuestProgressionEvent(true, "Q1", "C01");

        // Keeps the lines that record an event and drops the ones that record a call to a service,
        // which have no "kind".
        var lines = analytics.Lines().Where(l => l["kind"] != null).ToList();
        Assert.Equal(["DesignEvent", "DesignEvent", "ProgressionEvent"], lines.Select(l => (string)l["kind"]!));
        // The record keeps the name, value and categories apart, with the categories in the order
        // they were passed.
        Assert.Equal(("BUILT", 3f, "Castle,Rooms,TAVERN,Rank_002"),
            ((string)lines[0]["event"]!["Name"]!, (float)lines[0]["event"]!["Value"]!, string.Join(",", lines[0]["event"]!["Categories"]!.Values<string>())));
        // Here the categories come first and the name last, joined by colons: "OPENED" with
        // "Chest" becomes "Chest:OPENED". A call is shown as its kind, a space and its name, so a
        // progression, which has no name, ends in a space.
        Assert.Equal(["design Castle:Rooms:TAVERN:Rank_002:BUILT", "design Chest:OPENED", "progression "],
            analytics.Calls(GameplayAnalyticsProvider.Service).Where(c => c.StartsWith("design") || c.StartsWith("progression")));
        // The arguments change places on the way: the second one passed, "Q1", arrives as
        // progression02 and the third, "C01", as progression01. True becomes the status "Start",
        // and the third level stays null.
        var quest = analytics.Call(GameplayAnalyticsProvider.Service, "progression")["parameters"]!;
        Assert.Equal(("Start", "C01", "Q1", (string?)null, "3"),
            ((string)quest["status"]!, (string)quest["progression01"]!, (string)quest["progression02"]!, (string?)quest["progression03"], (string)quest["score"]!));
    }

    [Fact]
    public void With_analytics_off_in_a_development_build_nothing_is_sent_and_every_send_succeeds()
    {
        // The controller is deliberately left uninitialized. With analytics on, that makes a
        // design event report false, so the true results below come from the switch being off.
        var analytics = Fixture(new AnalyticsSettings { isDevelopmentBuild = true, analyticsInDevelopmentEnabled = false }, initialize: false);

        Assert.True(analytics.Controller.SendEvent(new DesignEvent("X")));
        Assert.True(analytics.Controller.SendEventToAttribution(new ErrorEvent("E", ESeverity.Debug, "m")));
        Assert.Empty(analytics.Lines());
        // The development switch counts in a development build alone; a release build has
        // analytics on even with the switch false.
        Assert.True(new AnalyticsSettings { isDevelopmentBuild = false, analyticsInDevelopmentEnabled = false }.AreAnalyticsEnabled);
    }

    /// <summary>
    /// City levels are padded to at least two digits: 7 gives VURO_07, while 123 keeps its three.
    /// An unknown level gives a null entry rather than a shorter list, so the third dimension stays
    /// in third place.
    /// </summary>
    [Theory]
    [InlineData(false, 7, "default", "VURO_07")]
    [InlineData(true, 123, "no_ads", "VURO_123")]
    [InlineData(false, null, "default", null)]
    public void Custom_dimensions_ride_on_every_later_event(bool noAds, int? cityLevel, string first, string? second)
    {
        var analytics = Fixture();
        var dimensions = new CustomDimensionsService(analytics.Controller, new Dimensions(noAds, cityLevel));

        dimensions.UpdateDimension01();
        dimensions.UpdateDimension02();
        dimensions.UpdateDimension03();
        analytics.Controller.SendEvent(new DesignEvent("X"));

        // Single also demands that just one event line exists, so the three dimension updates must
        // not be recorded as events themselves.
        Assert.Equal([first, second, "default"], analytics.Lines().Single(l => l["kind"] != null)["dimensions"]!.Values<string?>());
    }

    [Fact]
    public void A_started_tutorial_is_a_design_event_for_game_analytics_and_a_completion_for_app_analytics_only()
    {
        var analytics = Fixture();

        // The combined answer is false although two services took the event, so a false result
        // here does not mean that nothing was sent.
        Assert.False(analytics.Controller.SendEvent(new TutorialEvent("T1", TutorialEvent.eState.Started)));

        Assert.Contains("design Tutorial:T1:STARTED", analytics.Calls(GameplayAnalyticsProvider.Service));
        Assert.Contains("log_event TUTORIAL_COMPLETE", analytics.Calls(AppAnalyticsProvider.Service));
        Assert.DoesNotContain(analytics.Calls(SocialNetworkAnalyticsProvider.Service), c => c.StartsWith("completed_tutorial"));
        Assert.DoesNotContain(analytics.Calls(AttributionAnalyticsProvider.Service), c => c.StartsWith("event"));
        Assert.True(analytics.Social.SendEvent(new TutorialEvent("T1", TutorialEvent.eState.Completed)));
    }

    [Fact]
    public void A_purchase_is_named_by_its_cleaned_item_id_and_counted_in_whole_cents()
    {
        var analytics = Fixture();

        // The price is chosen to separate cutting from rounding: 4.999 must give 499 cents, not
        // 500, while attribution receives the uncut "4.999". Cleaning drops the spaces and turns
        // "&" into "And" for game and app analytics; the social network gets the item id as it was
        // passed.
        Assert.True(analytics.Controller.SendEvent(new BusinessEvent("pack", "Gem Pack & More", 4.999f, "4,99 €", "EUR", "SHOP")));

        var business = analytics.Call(GameplayAnalyticsProvider.Service, "business");
        Assert.Equal(("GemPackAndMore", "499"), ((string)business["name"]!, (string)business["parameters"]!["amount"]!));
        Assert.Contains("log_event BUSSINESS_pack_GemPackAndMore", analytics.Calls(AppAnalyticsProvider.Service));
        Assert.Contains("purchase Gem Pack & More", analytics.Calls(SocialNetworkAnalyticsProvider.Service));
        Assert.Equal("4.999", (string)analytics.Call(AttributionAnalyticsProvider.Service, "event")["parameters"]!["af_revenue"]!);
    }

    /// <summary>
    /// The boundary is uneven: 8192 characters pass whole, but one more brings the message down to
    /// 8191, one below the limit rather than to it.
    /// </summary>
    [Theory]
    [InlineData(8193, 8191)]
    [InlineData(8192, 8192)]
    [InlineData(10, 10)]
    public void An_error_message_longer_than_the_services_limit_is_cut(int length, int sent)
    {
        var analytics = Fixture();

        // The severity is given as the number 9 instead of a named member, and the service must
        // still be told "Error".
        analytics.Controller.SendEvent(new ErrorEvent("E", (ESeverity)9, new string('x', length)));

        var error = analytics.Call(GameplayAnalyticsProvider.Service, "error")["parameters"]!;
        Assert.Equal((sent, "Error"), (((string)error["message"]!).Length, (string)error["severity"]!));
    }

    [Theory]
    [InlineData(EType.Substraction, "gems", true)]
    [InlineData(EType.Substraction, "gold", false)]
    [InlineData(EType.Addition, "gems", false)]
    public void Only_a_premium_spend_reaches_attribution_and_a_resource_event_reports_false(EType operation, string resource, bool spent)
    {
        var analytics = Fixture();

        // False is expected in every row, including the one where attribution does record the
        // spend, so the result cannot be used to tell whether a resource event arrived.
        Assert.False(analytics.Controller.SendEvent(new ResourceEvent(operation, "Chest", "c1", 30, resource)));

        Assert.Equal(spent, analytics.Calls(AttributionAnalyticsProvider.Service).Contains("event af_spent_credits"));
        // The expected currency is computed with LettersOnly itself, so this pins that the
        // provider uses that helper, not what the helper does to a name.
        Assert.Equal(AnalyticsNames.LettersOnly(resource), (string)analytics.Call(GameplayAnalyticsProvider.Service, "resource")["parameters"]!["currency"]!);
    }

    [Fact]
    public void A_video_statistic_names_no_zone_in_either_service()
    {
        var analytics = Fixture();

        // Both events are given zone "Z", but the statistic must replace it: "Statistics" for game
        // analytics and "Stat" for app analytics. The ordinary event shows the contrast, with the
        // network "net" placed before the zone.
        analytics.Controller.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.MaxVideos, "Z"));
        analytics.Controller.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.Saw, "Z", "net"));

        Assert.Equal(["design MaxVideos:Statistics:VIDEO", "design Saw:net:Z:VIDEO"], analytics.Calls(GameplayAnalyticsProvider.Service).Where(c => c.StartsWith("design")));
        Assert.Equal(["log_event V_MaxVideos_Stat_VIDEO", "log_event V_Saw_net_Z_VIDEO"], analytics.Calls(AppAnalyticsProvider.Service).Where(c => c.StartsWith("log_event")));
    }

    [Fact]
    public void A_bare_app_event_reaches_app_analytics_the_social_network_and_attribution_without_values_and_not_game_analytics()
    {
        var analytics = Fixture();
        var collectors = new Collectors();
        // Collectors are set so that the custom data can be sent. It travels as a call of its own,
        // which is why the event's parameters can be null while a "custom_data " call is still
        // present.
        analytics.SetCollectors(collectors, collectors, collectors);

        analytics.Controller.SendAppEvent("ad_watched_5");

        Assert.Contains("log_event ad_watched_5", analytics.Calls(AppAnalyticsProvider.Service));
        Assert.Contains("app_event ad_watched_5", analytics.Calls(SocialNetworkAnalyticsProvider.Service));
        var attributed = analytics.Call(AttributionAnalyticsProvider.Service, "event");
        Assert.Equal("ad_watched_5", (string?)attributed["name"]);
        Assert.Null(attributed["parameters"]);
        Assert.Contains("custom_data ", analytics.Calls(AttributionAnalyticsProvider.Service));
        Assert.DoesNotContain(analytics.Calls(GameplayAnalyticsProvider.Service), c => c.Contains("ad_watched", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unknown is treated like Required and denied, so consent has to be settled before it is
    /// granted. Every consent in the call must carry the same word.
    /// </summary>
    [Theory]
    [InlineData(eConsentStatus.Required, "denied")]
    [InlineData(eConsentStatus.Unknown, "denied")]
    [InlineData(eConsentStatus.NotRequired, "granted")]
    [InlineData(eConsentStatus.Obtained, "granted")]
    public void App_analytics_consents_follow_the_consent_status(eConsentStatus status, string consent)
    {
        var analytics = Fixture(consent: status);

        Assert.All(analytics.Call(AppAnalyticsProvider.Service, "consent")["parameters"]!.Values<JProperty>(), p => Assert.Equal(consent, (string)p!.Value!));
    }

    [Fact]
    public void Before_initialisation_app_analytics_refuses_and_a_design_event_reports_it()
    {
        // The same event goes through the same fixture twice, with Initialize as the sole
        // difference between the false and the true.
        var analytics = Fixture(initialize: false);

        Assert.False(analytics.Controller.SendEvent(new DesignEvent("X")));
        analytics.Controller.Initialize();
        Assert.True(analytics.Controller.SendEvent(new DesignEvent("X")));
    }

    [Fact]
    public void The_players_id_reaches_the_crash_reporters_key_and_the_attributions_customer_id()
    {
        var analytics = Fixture();

        // "u7" differs from the fixture's own "u1", so the values checked below must come from
        // this call and not from the id known at the start.
        analytics.Controller.SetUserId("u7");

        Assert.Equal(("UserId", "u7", "u7"), ((string?)analytics.Call(AppAnalyticsProvider.Service, "crash_key")["name"],
            (string?)analytics.Call(AppAnalyticsProvider.Service, "crash_key")["parameters"]!["value"],
            (string?)analytics.Call(AttributionAnalyticsProvider.Service, "customer_user_id")["parameters"]!["value"]));
    }

    /// <summary>
    /// The name is compared with case and without trimming: lower case or a trailing space is
    /// enough to keep the event from attribution.
    /// </summary>
    [Theory]
    [InlineData("AWAKE", true)]
    [InlineData("awake", false)]
    [InlineData("AWAKE ", false)]
    public void Only_a_design_event_named_exactly_AWAKE_reaches_attribution(string name, bool attributed)
    {
        var analytics = Fixture();

        analytics.Controller.SendEvent(new DesignEvent(name));

        Assert.Equal(attributed, analytics.Calls(AttributionAnalyticsProvider.Service).Any(c => c.StartsWith("event")));
    }

    [Fact]
    public void Every_attribution_event_carries_the_custom_data_and_a_missing_collector_only_drops_it()
    {
        var analytics = Fixture();
        // No collectors are set yet. The missing one is logged and the custom data left out, but
        // the event itself must still go through.
        analytics.Controller.SendEvent(new CompleteRegistrationEvent());
        Assert.Contains(analytics.LogLines, l => l.Contains("No player tag collector"));
        Assert.DoesNotContain("custom_data ", analytics.Calls(AttributionAnalyticsProvider.Service));
        Assert.Contains("event af_complete_registration", analytics.Calls(AttributionAnalyticsProvider.Service));

        var collectors = new Collectors();
        analytics.SetCollectors(collectors, collectors, collectors);
        // The pairs are logged at Debug level, so the level has to be lowered before this send or
        // the comparison at the end would find no lines.
        analytics.EngineLog.MinimumLevel = LogLevel.Debug;
        analytics.Controller.SendEvent(new CompleteRegistrationEvent());

        var data = analytics.Call(AttributionAnalyticsProvider.Service, "custom_data")["parameters"]!;
        // The sequence is compared in order, so adding, dropping or moving a key in the custom
        // data fails here.
        Assert.Equal(["player_tag_1", "player_tag_2", "player_tag_3", "player_tag_4", "current_goal", "first_version", "total_purchases", "sessions",
            "bought_gems", "earned_gems", "spent_gems", "ads_viewed", "total_usd"], ((JObject)data).Properties().Select(p => p.Name));
        // Numbers arrive as text with a point as the decimal mark, as in "1.25" and "9.99".
        Assert.Equal(("default", "1.25", "7", "9.99"), ((string)data["player_tag_1"]!, (string)data["first_version"]!, (string)data["sessions"]!, (string)data["total_usd"]!));
        // the developer log has each pair, in the same order
        Assert.Equal(((JObject)data).Properties().Select(p => "#Attribution# custom data " + p.Name + " = " + (string?)p.Value),
            analytics.LogLines.Where(l => l.StartsWith("#Attribution# custom data ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("u1", 0)]
    public void A_first_run_tells_attribution_INIT_once_per_initialisation(string localUserId, int inits)
    {
        var analytics = Fixture(localUserId: localUserId, initialize: false);
        // The collectors go in before Initialize because attribution events may be sent from then
        // on.
        analytics.SetCollectors(new Collectors(), new Collectors(), new Collectors());

        // Initialize and StartAnalytics are repeated on purpose: attribution must still record one
        // "initialize" and one "start", and on a first run a single INIT.
        analytics.Controller.Initialize();
        analytics.Attribution.Initialize();
        analytics.Attribution.Initialize();
        analytics.Attribution.StartAnalytics();
        analytics.Attribution.StartAnalytics();

        var calls = analytics.Calls(AttributionAnalyticsProvider.Service);
        Assert.Equal(inits, calls.Count(c => c == "event INIT"));
        Assert.Equal((1, 1), (calls.Count(c => c.StartsWith("initialize")), calls.Count(c => c.StartsWith("start"))));
        // The currency list must be declared to game analytics during start-up, in this order.
        Assert.Equal(["gold", "storagebox", "gems"], analytics.Call(GameplayAnalyticsProvider.Service, "resource_currencies")["currencies"]!.Values<string>());
    }

    public void Dispose()
    {
        // The fixtures' files lie inside the folder, and on Windows a file still held open would
        // make the delete fail, so they are released first.
        foreach (var fixture in _fixtures)
            fixture.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
