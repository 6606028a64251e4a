/*
 * Covers three things: the timed routine that asks the server to resolve attribution, the reading
 * and raising of statistics, and the funnel name. The attribution tests queue scripted HTTP
 * replies, set a time budget, initialise the system and then push engine frames by hand, counting
 * requests by URL. The statistics tests put rows straight into the dynamic model and go through
 * the provider, while the funnel test needs no harness at all.
 */
using Duskwold.Platform.Analytics;
using Duskwold.Server.Analytics;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Server.Analytics;

public sealed class AttributionAndStatisticsTests
{
    private sealed class DeviceId(string id) : IAnalyticsAttributionInfo
    {
        public string GetAttributionId() => id;
    }

    /// <summary>
    /// The attribution id is bound here because the routine depends on it: with an empty id it
    /// makes no call, whatever the budget.
    /// </summary>
    private static ConnectionHarness Harness(ScriptedHttpHandler http, string deviceId = "dev1") =>
        new(http, bindings: c => c.Bind<IAnalyticsAttributionInfo>().FromInstance(new DeviceId(deviceId)).AsSingle());

    /// <summary>
    /// Replaces the whole set of game variables, so any others are lost. The tests call it before
    /// Initialize, and the number travels as text.
    /// </summary>
    private static void SetTryToAttribute(ConnectionHarness harness, long seconds) =>
        harness.Resolve<DuskwoldGameDynamicModel>().gameVariables = new() { [AttributionSystem.TRY_TO_ATTRIBUTE] = new GameVariableModel { Name = AttributionSystem.TRY_TO_ATTRIBUTE, Type = "long", Value = seconds.ToString() } };

    /// <summary>Engine time in frames of a tenth of a second (the engine takes no longer frame than that).</summary>
    private static void Seconds(ConnectionHarness harness, int seconds)
    {
        // Ten frames make a second, so 120 seconds are 1200 frames.
        for (var frame = 0; frame < seconds * 10; frame++)
            harness.Engine.RunFrame(0.1);
    }

    private static int Resolves(ScriptedHttpHandler http) => http.Requests.Count(r => r.Url.Contains("User/ResolveAttribution"));

    /// <summary>
    /// With a device id, the count is the budget divided by 30 and rounded up: 90 gives 3, 45 gives
    /// 2 and 30 gives 1. A budget of zero or less gives none.
    /// </summary>
    [Theory]
    [InlineData(90, "dev1", 3)]
    [InlineData(45, "dev1", 2)]
    [InlineData(30, "dev1", 1)]
    [InlineData(0, "dev1", 0)]
    [InlineData(-10, "dev1", 0)]
    [InlineData(90, "", 0)]
    public void The_routine_asks_every_30_seconds_while_its_budget_lasts(long budget, string deviceId, int calls)
    {
        var http = new ScriptedHttpHandler();
        // One reply more than the largest expected count, so a surplus fourth call would be
        // answered and counted.
        for (var i = 0; i < 4; i++)
            http.Reply("""{"result":0}""");
        using var harness = Harness(http, deviceId);
        SetTryToAttribute(harness, budget);

        harness.Resolve<AttributionSystem>().Initialize();
        // Runs past the longest budget of 90 seconds, giving a routine that fails to stop time to
        // ask again.
        Seconds(harness, 120);
        // the calls go one after another, each once the one before has its answer
        harness.RunUntil(() => Resolves(http) >= calls && harness.Resolve<Duskwold.Server.Calls.WebCallJsonEngine>().PendingCalls == 0);

        // The wait above ends at this count or more; only this equality catches a call too many.
        Assert.Equal(calls, Resolves(http));
    }

    [Fact]
    public void A_known_campaign_stops_the_routine_before_its_next_call()
    {
        // The second reply is there for a call that must not come.
        var http = new ScriptedHttpHandler().Reply("""{"result":0}""").Reply("""{"result":0}""");
        using var harness = Harness(http);
        SetTryToAttribute(harness, 90);

        harness.Resolve<AttributionSystem>().Initialize();
        harness.RunUntil(() => Resolves(http) == 1);
        // Set after the first request has gone out, so it is the wait before the next one that has
        // to notice the campaign. The 90 seconds that follow are three intervals long.
        harness.Resolve<UserModel>().Campaign = "spring";
        Seconds(harness, 90);

        Assert.Equal(1, Resolves(http));
    }

    /// <summary>
    /// Starting from 10, adding 5 gives 15, while -5 is ignored and leaves 10.
    /// </summary>
    [Theory]
    [InlineData(5, 15)]
    [InlineData(-5, 10)]
    public void Raising_a_statistic_changes_the_row_the_server_sent_and_never_lowers_it(int amount, int expected)
    {
        using var harness = Harness(new ScriptedHttpHandler());
        var model = harness.Resolve<IGameDynamicModel>();
        model.SetStatistic("SPENT_gems", new StatisticsDynamicModel { id = "SPENT_gems", int_value = 10, string_value = "ten" });
        var statistics = harness.Resolve<IStatisticsProvider>();

        statistics.AddProgress("SPENT_gems", amount);

        Assert.Equal((expected, expected), (model.GetStatistic("SPENT_gems")!.int_value, statistics.GetProgressValue("SPENT_gems", -1)));
        // Raising the number leaves the row's text alone, so it still reads "ten" even at 15. The
        // fallback is returned only for the missing row.
        Assert.Equal(("ten", "none"), (statistics.GetProgressValueAsString("SPENT_gems", "x"), statistics.GetProgressMessage("MISSING", "none")));
    }

    /// <summary>
    /// Null and empty text both fall back to the number. The "x" passed as default must not appear,
    /// because the row exists.
    /// </summary>
    [Theory]
    [InlineData("", 12, "12")]
    [InlineData(null, 12, "12")]
    [InlineData("gold", 12, "gold")]
    public void A_statistic_without_a_text_reads_as_its_number(string? text, int number, string expected)
    {
        using var harness = Harness(new ScriptedHttpHandler());
        harness.Resolve<IGameDynamicModel>().SetStatistic("CITY", new StatisticsDynamicModel { id = "CITY", int_value = number, string_value = text });
        var statistics = harness.Resolve<IStatisticsProvider>();

        Assert.Equal((expected, expected), (statistics.GetProgressMessage("CITY", "x"), statistics.GetProgressValueAsString("CITY", "x")));
    }

    [Fact]
    public void Raising_a_statistic_the_server_never_sent_is_logged_and_changes_nothing()
    {
        using var harness = Harness(new ScriptedHttpHandler());
        var lines = new List<string>();
        // Attached before the call, since only messages logged from here on are collected.
        harness.Engine.Log.MessageLogged += entry => lines.Add(entry.Message);

        harness.Resolve<IStatisticsProvider>().AddProgress("MISSING", 3);

        Assert.Contains(lines, l => l.Contains("No statistic found with id MISSING"));
        // The failed raise must not create a row, so a later read still gives the caller's default
        // of 7.
        Assert.Null(harness.Resolve<IGameDynamicModel>().GetStatistic("MISSING"));
        Assert.Equal(7, harness.Resolve<IStatisticsProvider>().GetProgressValue("MISSING", 7));
    }

    /// <summary>
    /// With three names the valid indexes are 0 to 2. Both 3, one past the end, and -1 give an
    /// empty name and no funnel.
    /// </summary>
    [Theory]
    [InlineData(2, "c")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void The_funnel_is_named_only_within_the_names(int funnel, string name)
    {
        var user = new UserModel { funnel = funnel };
        var system = new FunnelSystem(new FunnelSettings { funnelNames = ["a", "b", "c"] }, user);

        Assert.Equal((name != "", name), (system.HasFunnel, system.FunnelId));
    }
}
