/*
 * Races the premium-currency, purchase and inbox routes against themselves, to show that
 * simultaneous calls cannot spend, grant or pay out more than is there. A test starts a server
 * over a socket, registers one player and sends the same call from many tasks through RaceAsync.
 * It then checks the replies and the state that Gems reads straight from the store. Comparing the
 * balance with the sum of the ledger would reveal a change that reached one table and not the
 * other.
 */
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Routes;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>Thirty-two calls at once over a real socket: one grant, one claim, never a negative balance.</summary>
public class RaceTests
{
    private const int Racers = 32;

    /// <summary>
    /// Task.Run starts the calls on pool threads, so the synchronous part of one does not hold back
    /// the next. The replies come back in index order, not in the order the server answered, so
    /// tests sort or count them.
    /// </summary>
    private static async Task<JObject[]> RaceAsync(Func<int, Task<JObject>> call) =>
        await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => Task.Run(() => call(i))));

    /// <summary>
    /// Both figures are read in one transaction, so they belong to the same moment. The coalesce
    /// turns the null sum of an empty ledger into 0.
    /// </summary>
    private static (long Balance, long LedgerSum) Gems(TestServer server, string user) => server.Services.GetRequiredService<IGameStore>().Transaction(tx =>
        (tx.ScalarLong("SELECT amount FROM resources WHERE id_user = @p0 AND currency = 'gems'", user),
            tx.ScalarLong("SELECT coalesce(sum(delta), 0) FROM ledger WHERE id_user = @p0 AND currency = 'gems'", user)));

    /// <summary>A server over a socket and a player holding a hundred gems.</summary>
    private static async Task<(TestServer Server, string User, string Session)> HundredGemsAsync()
    {
        var server = await TestServer.StartAsync(overSocket: true);
        try
        {
            var (user, session) = await server.RegisterAsync();
            // Tops up by the difference, so the tests' sums do not depend on the starting balance:
            // a player who starts with 50 is given 50.
            TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 100 - Gems(server, user).Balance }, session));
            return (server, user, session);
        }
        catch
        {
            // On success the caller owns the server and disposes it. When the setup throws, the
            // caller never receives it, so it has to be disposed here.
            await server.DisposeAsync();
            throw;
        }
    }

    [Fact]
    public async Task Spends_beyond_the_balance_are_refused_and_the_balance_never_goes_below_zero()
    {
        var (server, user, session) = await HundredGemsAsync();
        await using var _ = server;

        var replies = await RaceAsync(_ => server.CallAsync("/User/UsePremium", new { amount = 10 }, session));

        // A hundred gems cover ten spends of 10, so of the 32 replies 10 succeed and 22 are
        // refused.
        Assert.Equal(10, replies.Count(r => (int?)r["result"] == 1));
        Assert.All(replies.Where(r => (int?)r["result"] != 1), r => TestServer.AssertRefused(r, PremiumRoutes.ErrorNotEnoughResources));
        Assert.Equal((0L, 0L), Gems(server, user));
    }

    /// <summary>
    /// Spends that share commits each answer the amount they left, not the batch's: every reply carries a balance of
    /// its own, one gem apart, down to what is held at the end.
    /// </summary>
    [Fact]
    public async Task Spends_at_once_each_answer_the_balance_they_left()
    {
        var (server, user, session) = await HundredGemsAsync();
        await using var _ = server;

        var replies = await RaceAsync(_ => server.CallAsync("/User/UsePremium", new { amount = 1 }, session));

        Assert.All(replies, r => TestServer.AssertOk(r));
        // With 32 racers the sorted balances must be 68, 69 and so on up to 99. A reply carrying a
        // shared balance would show up as a duplicate.
        Assert.Equal(Enumerable.Range(100 - Racers, Racers).Select(n => (long)n), replies.Select(r => (long)r["player"]!["resources"]!["gems"]!).Order());
        Assert.Equal((100L - Racers, 100L - Racers), Gems(server, user));
    }

    [Fact]
    public async Task One_ticket_sent_thirty_two_times_is_granted_once()
    {
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session) = await server.RegisterAsync();
        var before = Gems(server, user).Balance;

        var replies = await RaceAsync(_ => server.CallAsync("Buy/InApp", new { inApp = "vuro_gems_pack_01", tid = "store-tx-race", quantityFloat = 0.99 }, session));

        Assert.All(replies, r => Assert.Equal("store-tx-race", (string?)r["tid"]));
        var (balance, ledgerSum) = Gems(server, user);
        // The crossed tuples make two checks at once: the balance is 80 above the start, and the
        // ledger adds up to that balance.
        Assert.Equal((before + 80, balance), (balance, ledgerSum));
    }

    [Fact]
    public async Task One_message_claimed_thirty_two_times_pays_once()
    {
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session) = await server.RegisterAsync();
        var before = Gems(server, user).Balance;
        var message = server.Services.GetRequiredService<IGameStore>().Transaction(tx => server.Services.GetRequiredService<Inbox>()
            .FileGift(tx, user, "someone", "SOMEONE#1234", new JArray(new JObject { ["type"] = "RESOURCES", ["json"] = "gems", ["value"] = 25 }), TestServer.Start));

        var replies = await RaceAsync(_ => server.CallAsync("/InBox/Claim", new { message_id = message }, session));

        Assert.Equal(1, replies.Count(r => (int?)r["result"] == 1));
        Assert.All(replies.Where(r => (int?)r["result"] != 1), r => TestServer.AssertRefused(r, ErrorCodes.InBoxMessageHasNoRewards));
        var (balance, ledgerSum) = Gems(server, user);
        Assert.Equal((before + 25, balance), (balance, ledgerSum));
    }
}
