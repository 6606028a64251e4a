using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Routes;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>The outcomes kept for retries: what a retry is answered from, what is never kept, and how long it guards a call.</summary>
public class RetryCacheTests
{
    private static readonly object Spend = new { amount = 7 };

    private static int Gems(JObject reply) => (int)reply["player"]!["resources"]!["gems"]!;

    private static long Count(TestServer server, string sql) => server.Services.GetRequiredService<IGameStore>().Read(tx => tx.ScalarLong(sql));

    /// <summary>
    /// Once its outcome is let go, a call can no longer be told from a retry, so it must not be applied again: a spend
    /// replayed after the cache's ten minutes used to be taken a second time.
    /// </summary>
    [Fact]
    public async Task A_call_older_than_the_retry_cache_keeps_is_refused_and_spends_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var spent = await server.CallAsync("/User/UsePremium", Spend, session, ts: 7);
        server.Clock.Now += ReplayGuard.KeepSeconds + 40;
        Assert.Equal(1, server.Services.GetRequiredService<ReplayGuard>().PurgeExpired());

        TestServer.AssertRefused(await server.CallAsync("/User/UsePremium", Spend, session, ts: 7), ErrorCodes.BadParameters);
        TestServer.AssertRefused(await server.CallAsync("/User/UsePremium", Spend, session, ts: 6.5), ErrorCodes.BadParameters);

        Assert.Equal(1, Count(server, "SELECT count(*) FROM ledger WHERE reason = 'User/UsePremium'"));
        var later = await server.CallAsync("/User/UsePremium", Spend, session, ts: 7.25);
        TestServer.AssertOk(later);
        Assert.Equal(Gems(spent) - 7, Gems(later));
    }

    /// <summary>Purging is the background's: no call's transaction deletes outcomes, and each purge transaction deletes a small batch.</summary>
    [Fact]
    public async Task Expired_outcomes_are_purged_off_the_callers_path_a_small_batch_a_transaction()
    {
        var store = new CountingStore(new SqliteGameStore(":memory:"));
        await using var server = await TestServer.StartAsync(configure: builder => builder.Services.AddSingleton<IGameStore>(store));
        var (_, session) = await server.RegisterAsync();
        // A long session's outcomes, all kept at the start.
        var expired = 2 * ReplayGuard.PurgeBatch + 500;
        store.Transaction(tx =>
        {
            for (var i = 0; i < expired; i++)
            {
                tx.Execute("INSERT INTO replies (session, ts, sign, reply, time) VALUES ((SELECT id FROM sessions WHERE token_hash = @p0), @p1, 's', '{}', @p2)",
                    Players.Accounts.SessionKey(session), (i / 10_000.0).ToString(System.Globalization.CultureInfo.InvariantCulture), TestServer.Start);
            }
            return 0;
        });
        server.Clock.Now += ReplayGuard.KeepSeconds + 1;
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 1);
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 2);
        Assert.Equal(expired + 2, Count(server, "SELECT count(*) FROM replies"));

        var before = store.Transactions;
        server.Timers.Advance(TimeSpan.FromSeconds(1));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Count(server, "SELECT count(*) FROM replies") > 2 && waited.Elapsed < TimeSpan.FromSeconds(30))
            await Task.Delay(10);

        Assert.Equal(["1", "2"], server.Services.GetRequiredService<IGameStore>().Read(tx => tx.Query("SELECT ts FROM replies ORDER BY rowid")).Select(r => r.Text("ts")));
        Assert.Equal(3, store.Transactions - before);
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 0.2499), ErrorCodes.BadParameters);
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 0.25));
    }

    [Fact]
    public async Task Outcomes_past_their_time_are_let_go_and_newer_ones_still_answer_their_retries()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 1);
        server.Clock.Now += ReplayGuard.KeepSeconds - 10;
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 2);
        server.Clock.Now += 40;
        await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 3);
        server.Services.GetRequiredService<ReplayGuard>().PurgeExpired();

        Assert.Equal(["2", "3"], server.Services.GetRequiredService<IGameStore>().Read(tx => tx.Query("SELECT ts FROM replies ORDER BY rowid")).Select(r => r.Text("ts")));
        Assert.Equal(53, Gems(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 2)));
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 1), ErrorCodes.BadParameters);
    }

    public static TheoryData<string, object, int> Untimed => new()
    {
        { "/User/UsePremium", new { amount = 1 }, ErrorCodes.BadParameters },
        { "/User/AddPremium", new { currency = "gems", amount = 1 }, ErrorCodes.BadParameters },
        { "User/ConvertResource", new { resource = "gold", amount = 10 }, ErrorCodes.BadParameters },
        { "/User/SetCampaign", new { campaign = "spring" }, ErrorCodes.ResultOK },
        { "/User/UsePremium", new { amount = 1_000_000 }, PremiumRoutes.ErrorNotEnoughResources },
    };

    /// <summary>Without a "ts" three identical spends were three ledger rows: a call that moves an amount needs one.</summary>
    [Theory]
    [MemberData(nameof(Untimed))]
    public async Task A_call_without_a_ts_is_refused_when_it_would_move_an_amount(string route, object parameters, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var ledger = Count(server, "SELECT count(*) FROM ledger");

        for (var i = 0; i < 3; i++)
            Assert.Equal(code, (int?)(await server.CallAsync(route, parameters, session, ts: null))["errorCode"]);

        Assert.Equal(ledger, Count(server, "SELECT count(*) FROM ledger"));
    }

    /// <summary>A reply of the whole game data was kept as its outcome, in the one writer, for every refresh.</summary>
    [Fact]
    public async Task A_call_that_only_reads_keeps_no_outcome_and_is_answered_again_alike()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();

        var first = await server.CallAsync("GameData/Refresh", new { id_user = id }, session, ts: 5);
        var again = await server.CallAsync("GameData/Refresh", new { id_user = id }, session, ts: 5);
        await server.CallAsync("/InBox/Refresh", null, session, ts: 6);

        TestServer.AssertOk(first);
        Assert.Equal(first.ToString(), again.ToString());
        Assert.Equal(0, Count(server, "SELECT count(*) FROM replies"));
    }

    private static string? Kept(TestServer server, double ts) =>
        server.Services.GetRequiredService<IGameStore>().Read(tx => (string?)tx.Scalar("SELECT reply FROM replies WHERE ts = @p0", ts.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Outcomes are kept per session: two players' calls under the same "ts" are two new calls, each applied and each
    /// retry answered from its own player's outcome, on a route whose outcomes carry members of their own (the spin's
    /// prizes, looked up rather than claimed) and on one whose outcome is plain.
    /// </summary>
    [Theory]
    [InlineData("/Spin/Launch")]
    [InlineData("/User/UsePremium")]
    public async Task Two_players_calls_under_the_same_ts_are_each_applied_and_answered_as_their_own(string route)
    {
        await using var server = await TestServer.StartAsync();
        var (_, anna) = await server.RegisterAsync();
        var (_, bert) = await server.RegisterAsync();
        object parameters = route == "/Spin/Launch" ? new { spin = "SHOP_BASIC_CARDS_PACK", variant = 0 } : Spend;

        var first = await server.CallAsync(route, parameters, anna, ts: 5);
        var second = await server.CallAsync(route, parameters, bert, ts: 5);
        var retry = await server.CallAsync(route, parameters, bert, ts: 5);

        TestServer.AssertOk(first);
        TestServer.AssertOk(second);
        Assert.Equal(second.ToString(), retry.ToString());
        Assert.Equal(2, Count(server, "SELECT count(*) FROM replies WHERE ts = '5'"));
    }

    /// <summary>
    /// A new call's "ts" is claimed with the outcome text its route's calls last kept, before its work runs: on the
    /// route's first call there is none, then it is the text the call keeps, and a stale one (another outcome's) is
    /// replaced. Whichever, the retry answers what the call decided, applied once, and one outcome is kept.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("same")]
    [InlineData("stale")]
    public async Task A_retry_answers_the_outcome_its_call_decided_whatever_text_claimed_its_ts(string claim)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        Assert.True(server.Services.GetRequiredService<RouteTable>().TryGet("User/UsePremium", out var route));
        Assert.Null(route.PlainOutcome);
        if (claim != "none")
            TestServer.AssertOk(await server.CallAsync("/User/UsePremium", Spend, session, ts: 10));
        if (claim == "stale")
            route.PlainOutcome = new CallOutcome(ErrorCodes.InBoxOk, [], WithPlayer: false, WithDynamicData: true, []).ToText();

        var spent = await server.CallAsync("/User/UsePremium", Spend, session, ts: 20);
        var retry = await server.CallAsync("/User/UsePremium", Spend, session, ts: 20);

        TestServer.AssertOk(spent);
        Assert.Equal(spent.ToString(), retry.ToString());
        Assert.Equal(claim == "none" ? 43 : 36, Gems(retry));
        var kept = CallOutcome.FromText(Kept(server, 20)!);
        Assert.Equal((ErrorCodes.ResultOK, true, false, 0), (kept.Code, kept.WithPlayer, kept.WithDynamicData, kept.Members.Count));
        Assert.Equal(Kept(server, 20), route.PlainOutcome);
        Assert.Equal(1, Count(server, "SELECT count(*) FROM replies WHERE ts = '20'"));
    }

    /// <summary>
    /// A refused call's claim of its "ts" goes with the rest of its work, whether it was alone in its transaction or
    /// shared it with a call that was applied: nothing is kept under it, and the same call, once the player can pay
    /// it, is applied (not refused as another call under a used "ts"), once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_refused_call_keeps_nothing_under_its_ts_and_is_applied_once_when_sent_again_after(bool shared)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        TestServer.AssertOk(await server.CallAsync("/User/UsePremium", Spend, session, ts: 10));
        // More than is held with the other call's gems too, whichever of the two is applied first.
        var tooMuch = new { amount = 70 };
        var added = new { currency = "gems", amount = 20 };

        JObject refused, other;
        if (shared)
        {
            // The writer is held, so both calls wait for the same next transaction.
            using var holding = new ManualResetEventSlim();
            using var held = new ManualResetEventSlim();
            var writer = server.Services.GetRequiredService<CallWriter>();
            var first = Task.Run(() => writer.Submit(_ =>
            {
                held.Set();
                holding.Wait();
                return 0;
            }));
            held.Wait();
            var calls = new[] { server.CallAsync("/User/UsePremium", tooMuch, session, ts: 20), server.CallAsync("/User/AddPremium", added, session, ts: 21) };
            await Task.Delay(200);
            holding.Set();
            await first;
            var replies = await Task.WhenAll(calls);
            (refused, other) = (replies[0], replies[1]);
        }
        else
        {
            refused = await server.CallAsync("/User/UsePremium", tooMuch, session, ts: 20);
            other = await server.CallAsync("/User/AddPremium", added, session, ts: 21);
        }

        TestServer.AssertRefused(refused, PremiumRoutes.ErrorNotEnoughResources);
        Assert.Null(Kept(server, 20));
        Assert.Equal(63, Gems(other));
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", added, session, ts: 22));
        var again = await server.CallAsync("/User/UsePremium", tooMuch, session, ts: 20);
        TestServer.AssertOk(again);
        Assert.Equal(13, Gems(again));
        Assert.Equal(again.ToString(), (await server.CallAsync("/User/UsePremium", tooMuch, session, ts: 20)).ToString());
        Assert.Equal(13, server.Services.GetRequiredService<IGameStore>().Read(tx => tx.ScalarLong("SELECT amount FROM resources WHERE id_user = @p0 AND currency = 'gems'", user)));
    }

    /// <summary>A call whose commit failed kept nothing under its "ts" either: the client's retry of it is applied, once.</summary>
    [Fact]
    public async Task A_call_whose_commit_failed_is_applied_once_by_its_retry()
    {
        var store = new CommitFailingStore(new SqliteGameStore(":memory:"));
        await using var server = await TestServer.StartAsync(configure: builder => builder.Services.AddSingleton<IGameStore>(store));
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertOk(await server.CallAsync("/User/UsePremium", Spend, session, ts: 10));

        store.FailNext = true;
        var failed = await server.CallAsync("/User/UsePremium", Spend, session, ts: 20);
        var retry = await server.CallAsync("/User/UsePremium", Spend, session, ts: 20);
        var again = await server.CallAsync("/User/UsePremium", Spend, session, ts: 20);

        Assert.Equal((0, ErrorCodes.UnexpectedException), ((int?)failed["result"], (int?)failed["errorCode"]));
        TestServer.AssertOk(retry);
        Assert.Equal(36, Gems(retry));
        Assert.Equal(retry.ToString(), again.ToString());
        Assert.Equal(1, Count(server, "SELECT count(*) FROM replies WHERE ts = '20'"));
    }
}
