using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Routes;
using Duskwold.GameServer.Storage;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>
/// The user id logs in, so no reply may show one player another's. Three players who have met in every way the game
/// has (friends, a request, gifts, mail, exchanges, ranking scores, a neighbour, chat) call every route the server
/// maps, each naming each of the others; a reply that holds any user id but the caller's own fails.
/// </summary>
public class LoginIdTests
{
    private sealed class Player(string id, string session)
    {
        public string Id { get; } = id;
        public string Session { get; set; } = session;
        public string Nick { get; set; } = "";
        public string PublicId { get; set; } = "";
    }

    private static readonly string[] Neighbours = ["ALDRIC#1000", "BRENNA#1137", "CEDRIC#1274", "DAGNA#1411", "EDMUND#1548", "FREYA#1685"];

    [Fact]
    public async Task No_route_answers_a_player_with_another_players_user_id()
    {
        await using var server = await TestServer.StartAsync(s =>
        {
            s.NeighbourRequests = true;
            s.NeighbourExchanges = true;
        });
        var run = server.Services.GetRequiredService<EventSchedule>().Current(server.Clock.Now)!;
        server.Clock.Now = run.Start + (run.Finish - run.Start) / 4;
        var routes = server.Services.GetRequiredService<RouteTable>().Names.Order(StringComparer.Ordinal).ToList();
        var leaks = new List<string>();
        // what the check stands on: the routes that show other players answered, naming them by their public ids
        var answered = new HashSet<string>(StringComparer.Ordinal);
        var named = new HashSet<string>(StringComparer.Ordinal);

        for (var family = 0; family < routes.Count; family++)
        {
            // A family of its own for each route, so what one route changes (a friend removed, a message deleted)
            // leaves the next as met as the first.
            var players = await FamilyAsync(server, run.Id, family, Neighbours[family % Neighbours.Length]);
            var ids = Stored(server, tx => tx.Query("SELECT id_user FROM users").Select(r => r.Text("id_user")).ToList());
            foreach (var caller in players)
            {
                foreach (var other in players.Where(p => p != caller))
                {
                    var reply = await server.CallAsync(routes[family], Parameters(server, caller, other, run.Id), caller.Session);
                    if ((string?)reply["session"] is { } session && (string?)reply["player"]?["id_user"] == caller.Id)
                        caller.Session = session;
                    var text = reply.ToString(Formatting.None);
                    if ((int?)reply["result"] == 1)
                        answered.Add(routes[family]);
                    if (players.Any(p => p != caller && text.Contains(p.PublicId, StringComparison.Ordinal)))
                        named.Add(routes[family]);
                    leaks.AddRange(ids.Where(id => id != caller.Id && text.Contains(id, StringComparison.Ordinal))
                        .Select(id => $"{routes[family]} answers {caller.Nick} (naming {other.Nick}) with the user id of {Whose(players, id)}"));
                }
            }
        }

        Assert.True(leaks.Count == 0, string.Join("\n", leaks.Distinct()));
        Assert.Subset(answered, new HashSet<string>(["Friends/Inspect", "Exchange/Accept", "Friends/Delete", "InBox/Claim"], StringComparer.Ordinal));
        Assert.Subset(named, new HashSet<string>([RankingRoutes.RefreshRoute, RankingRoutes.UpdateRoute, "User/RefreshRanking", "InBox/Refresh", "Exchange/Refresh", "Friends/Refresh"],
            StringComparer.Ordinal));
    }

    private static string Whose(IEnumerable<Player> players, string id) => players.FirstOrDefault(p => p.Id == id)?.Nick ?? "another player";

    /// <summary>What a route could want, aimed at <paramref name="other"/>: their public id and nick, and a message of theirs in the caller's inbox.</summary>
    private static JObject Parameters(TestServer server, Player caller, Player other, string runId)
    {
        var message = Stored(server, tx => (string?)tx.Scalar("SELECT id FROM inbox WHERE id_user = @p0 ORDER BY from_id = @p1 DESC, timestamp, id LIMIT 1", caller.Id, other.Id));
        return new JObject
        {
            ["id"] = other.PublicId,
            ["nick"] = other.Nick,
            ["nicks"] = new JArray(other.Nick),
            ["message_id"] = message ?? "",
            ["id_user"] = caller.Id,
            ["idUser"] = caller.Id,
            ["event_id"] = runId,
            ["score"] = 40,
            ["offerType"] = "PurpleScales",
            ["offerExtra"] = "",
            ["offerAmount"] = 10,
            ["needType"] = "Collectable",
            ["needExtra"] = "OWL",
            ["needAmount"] = 1,
            ["currency"] = "gems",
            ["amount"] = 1,
            ["data_name"] = "Save",
            ["body"] = """{"version":1,"timestamp":1}""",
            ["data_time"] = server.Clock.Now,
            ["channel"] = "global",
            ["message"] = "hello",
            ["time"] = 0,
        };
    }

    /// <summary>
    /// Anna, Bert and Cara: Anna and Bert friends, Bert and Cara friends, Cara's request waiting in Anna's inbox; gifts
    /// both ways between friends; Anna's card offered to Bert, Bert's offer accepted by Cara and not yet collected;
    /// every one of them scored in the run, side by side, and chatting; Anna a friend of a neighbour, who also asks and
    /// offers.
    /// </summary>
    private static async Task<Player[]> FamilyAsync(TestServer server, string runId, int family, string neighbour)
    {
        var players = new Player[3];
        var nicks = new[] { "ANNA", "BERT", "CARA" };
        for (var i = 0; i < players.Length; i++)
        {
            var (id, session) = await server.RegisterAsync();
            players[i] = new Player(id, session) { Nick = (string)(await server.CallAsync("User/UpdateNick", new { nick = nicks[i] }, session))["player"]!["nick"]! };
            players[i].PublicId = Stored(server, tx => (string)tx.Scalar("SELECT public_id FROM users WHERE id_user = @p0", id)!);
            Stored(server, tx => server.Services.GetRequiredService<CardItems>().Add(tx, id, "WOLF", 2));
        }
        var (anna, bert, cara) = (players[0], players[1], players[2]);
        await BefriendAsync(server, anna, bert);
        await BefriendAsync(server, bert, cara);
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = anna.Nick }, cara.Session));
        foreach (var (from, to) in new[] { (anna, bert), (bert, anna), (bert, cara), (cara, bert) })
            TestServer.AssertOk(await server.CallAsync("Friends/SendGift", new { nick = to.Nick }, from.Session));
        TestServer.AssertOk(await server.CallAsync("Exchange/Request",
            new { id = bert.PublicId, offerType = "Collectable", offerExtra = "WOLF", offerAmount = 1, needType = "PurpleScales", needExtra = "", needAmount = 10 }, anna.Session));
        TestServer.AssertOk(await server.CallAsync("Exchange/Request",
            new { id = cara.PublicId, offerType = "PurpleScales", offerExtra = "", offerAmount = 10, needType = "Collectable", needExtra = "WOLF", needAmount = 1 }, bert.Session));
        TestServer.AssertOk(await server.CallAsync("Exchange/Accept", new { id = bert.PublicId }, cara.Session));
        // above every earlier family, so the three rank side by side at the top
        foreach (var (player, score) in players.Zip([100_003 + 3 * family, 100_002 + 3 * family, 100_001 + 3 * family]))
        {
            TestServer.AssertOk(await server.CallAsync(RankingRoutes.UpdateRoute, new { event_id = runId, score }, player.Session));
            TestServer.AssertOk(await server.CallAsync("/ChatService/AddMessage", new { channel = "global", message = "hello from " + player.Nick }, player.Session));
        }
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = neighbour }, anna.Session));
        server.Clock.Now += server.Settings.NeighbourReplySeconds;
        TestServer.AssertOk(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, anna.Session));
        return players;
    }

    private static async Task BefriendAsync(TestServer server, Player from, Player to)
    {
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = to.Nick }, from.Session));
        var messages = (JObject)(await server.CallAsync("/InBox/Refresh", null, to.Session))["dynamicData"]!["inbox"]!["messages"]!;
        var request = messages.Properties().Select(p => p.Value).Single(m => (string?)m["type"] == Inbox.FriendRequest && (string?)m["from"] == from.PublicId);
        TestServer.AssertOk(await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = from.Nick }, to.Session));
    }

    private static T Stored<T>(TestServer server, Func<IStoreTransaction, T> work) => server.Services.GetRequiredService<IGameStore>().Transaction(work);
}
