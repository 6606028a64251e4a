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
                tx.Execute("INSERT INTO replies (session_hash, ts, sign, reply, time) VALUES (@p0, @p1, 's', '{}', @p2)",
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
}
