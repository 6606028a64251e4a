using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>"/FriendshipRewards/Claim": a reward needs its friends counted on the server, pays its gems once, and
/// refuses every other ask with its code and nothing written.</summary>
public class FriendshipRewardTests
{
    private const string Route = "/FriendshipRewards/Claim";

    private static long Gems(TestServer server, string user) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.ScalarLong("SELECT coalesce(sum(amount), 0) FROM resources WHERE id_user = @p0 AND currency = 'gems'", user));

    private static long LedgerGems(TestServer server, string user) =>
        server.Services.GetRequiredService<IGameStore>().Transaction(tx => tx.ScalarLong("SELECT coalesce(sum(delta), 0) FROM ledger WHERE id_user = @p0 AND currency = 'gems'", user));

    /// <summary>Two players who are friends: the first one's user id and session.</summary>
    private static async Task<(string User, string Session, string OtherSession)> FriendsAsync(WireClient wire)
    {
        var (user, anna) = await wire.RegisterAsync();
        var (_, bert) = await wire.RegisterAsync();
        TestServer.AssertOk(await wire.CallAsync("User/UpdateNick", new { nick = "ANNA" }, anna));
        var bertNick = (string)(await wire.CallAsync("User/UpdateNick", new { nick = "BERT" }, bert))["player"]!["nick"]!;
        var annaNick = (string)(await wire.CallAsync("Friends/Refresh", null, anna))["player"]!["nick"]!;
        TestServer.AssertOk(await wire.CallAsync("Friends/Invite", new { nick = bertNick }, anna));
        // a standalone server's neighbours may have written too: the request is the one naming Anna
        var messages = (JObject)(await wire.CallAsync("Friends/Refresh", null, bert))["dynamicData"]!["inbox"]!["messages"]!;
        var request = messages.Properties().Select(p => p.Value).Single(m => m.ToString().Contains(annaNick, StringComparison.Ordinal));
        TestServer.AssertOk(await wire.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = annaNick }, bert));
        return (user, anna, bert);
    }

    [Fact]
    public async Task A_reward_pays_its_gems_once_marks_itself_claimed_and_refuses_what_it_must()
    {
        await using var server = await TestServer.StartAsync();
        var (lonely, lonelySession) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync(Route, new { id = "FRIENDS_01" }, lonelySession), ErrorCodes.FriendshipRewardStatisticsNotReached);
        Assert.Equal(Gems(server, lonely), LedgerGems(server, lonely));

        var (user, session, _) = await FriendsAsync(server.Client);
        var before = Gems(server, user);
        foreach (var (parameters, code) in new (object?, int)[]
        {
            (null, ErrorCodes.BadParameters),
            (new { id = "" }, ErrorCodes.FriendshipRewardStaticIdNotFound),
            (new { id = "NOPE" }, ErrorCodes.FriendshipRewardStaticIdNotFound),
            (new { id = 5 }, ErrorCodes.FriendshipRewardStaticIdNotFound),
            (new { id = new string('X', 5000) }, ErrorCodes.BadParameters),
            (new { id = "FRIENDS_05" }, ErrorCodes.FriendshipRewardStatisticsNotReached),
        })
            TestServer.AssertRefused(await server.CallAsync(Route, parameters, session), code);
        Assert.Equal(before, Gems(server, user));

        var claimed = await server.CallAsync(Route, new { id = "FRIENDS_01" }, session);
        TestServer.AssertOk(claimed);
        Assert.Equal(("RESOURCES", "gems", 10), ((string)claimed["prizes"]![0]!["type"]!, (string)claimed["prizes"]![0]!["json"]!, (int)claimed["prizes"]![0]!["value"]!));
        Assert.True((bool)claimed["dynamicData"]!["friendshipRewards"]!["FRIENDS_01"]!["claimed"]!);
        Assert.False((bool)claimed["dynamicData"]!["friendshipRewards"]!["FRIENDS_05"]!["claimed"]!);
        Assert.Equal(before + 10, Gems(server, user));
        TestServer.AssertRefused(await server.CallAsync(Route, new { id = "FRIENDS_01" }, session), ErrorCodes.FriendshipRewardAlreadyClaimed);
        Assert.Equal(before + 10, Gems(server, user));
        Assert.Equal(Gems(server, user), LedgerGems(server, user));
        TestServer.AssertRefused(await server.CallAsync(Route, new { id = "FRIENDS_01" }, "not-a-session"), ErrorCodes.ResultSessionNotFound);
    }

    [Fact]
    public async Task Thirty_two_claims_at_once_pay_once_and_the_balance_equals_the_ledger()
    {
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (user, session, _) = await FriendsAsync(server.Client);
        var before = Gems(server, user);

        var replies = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(() => server.CallAsync(Route, new { id = "FRIENDS_01" }, session))));

        Assert.Equal(1, replies.Count(r => (int?)r["result"] == 1));
        Assert.All(replies.Where(r => (int?)r["result"] != 1), r => TestServer.AssertRefused(r, ErrorCodes.FriendshipRewardAlreadyClaimed));
        Assert.Equal(before + 10, Gems(server, user));
        Assert.Equal(Gems(server, user), LedgerGems(server, user));
    }

    [Fact]
    public async Task A_claim_survives_a_kill_and_is_refused_after_the_restart()
    {
        var session = "";
        var gems = 0;
        await ServerProcess.KillAndRestartAsync([],
            async wire =>
            {
                (_, session, _) = await FriendsAsync(wire);
                var claimed = await wire.CallAsync(Route, new { id = "FRIENDS_01" }, session);
                TestServer.AssertOk(claimed);
                gems = (int)claimed["player"]!["resources"]!["gems"]!;
            },
            async wire =>
            {
                // a later "ts" than any sent before the kill: a new call, not a retry of one
                TestServer.AssertRefused(await wire.CallAsync(Route, new { id = "FRIENDS_01" }, session, ts: 1000), ErrorCodes.FriendshipRewardAlreadyClaimed);
                var refreshed = await wire.CallAsync("Friends/Refresh", null, session, ts: 1001);
                Assert.Equal(gems, (int)refreshed["player"]!["resources"]!["gems"]!);
                Assert.True((bool)refreshed["dynamicData"]!["friendshipRewards"]!["FRIENDS_01"]!["claimed"]!);
            });
    }
}
