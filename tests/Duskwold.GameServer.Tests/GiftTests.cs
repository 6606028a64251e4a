using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class GiftTests
{
    private static async Task<(string Session, string Nick)> PlayerAsync(TestServer server, string nick)
    {
        var (_, session) = await server.RegisterAsync();
        return (session, (string)(await server.CallAsync("User/UpdateNick", new { nick }, session))["player"]!["nick"]!);
    }

    private static JObject Messages(JObject reply) => (JObject)reply["dynamicData"]!["inbox"]!["messages"]!;

    private static async Task BefriendAsync(TestServer server, (string Session, string Nick) from, (string Session, string Nick) to)
    {
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = to.Nick }, from.Session));
        var request = Messages(await server.CallAsync("Friends/Refresh", null, to.Session)).Properties().Single().Value;
        TestServer.AssertOk(await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = from.Nick }, to.Session));
    }

    private static Task<JObject> GiftAsync(TestServer server, (string Session, string Nick) from, string to, int zone) =>
        server.CallAsync("Friends/SendGift", new { nick = to, time_zone_diff = zone }, from.Session);

    [Fact]
    public async Task A_friend_gets_one_gift_a_day_to_claim_and_strangers_none()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        var cara = await PlayerAsync(server, "CARA");
        await BefriendAsync(server, anna, bert);

        var sent = await server.CallAsync("Friends/SendGift", new { nick = bert.Nick }, anna.Session);
        TestServer.AssertOk(sent);
        Assert.True((bool)sent["dynamicData"]!["friends"]!["friends"]![bert.Nick]!["todayGifted"]!);
        TestServer.AssertRefused(await server.CallAsync("Friends/SendGift", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsTodayMaxFriendsReached);
        TestServer.AssertRefused(await server.CallAsync("Friends/SendGift", new { nick = cara.Nick }, anna.Session), ErrorCodes.FriendsNotFriends);
        TestServer.AssertRefused(await server.CallAsync("Friends/SendGift", new { nick = "NOBODY#0000" }, anna.Session), ErrorCodes.FriendsNotFriends);

        var gift = Messages(await server.CallAsync("/InBox/Refresh", null, bert.Session)).Properties().Single(m => (string?)m.Value["type"] == "GIFT").Value;
        Assert.Equal(anna.Nick, (string?)gift["body"]!["extra"]!["sender"]);
        var claim = await server.CallAsync("/InBox/Claim", new { message_id = (string)gift["id"]! }, bert.Session);
        TestServer.AssertOk(claim, ErrorCodes.InBoxOk);
        var prize = claim["prizes"]!.Single();
        Assert.Equal(("RESOURCES", "gold", 100), ((string)prize["type"]!, (string)prize["json"]!, (int)prize["value"]!));

        server.Clock.Now += 86_400;
        var nextDay = await server.CallAsync("Friends/Refresh", null, anna.Session);
        Assert.False((bool)nextDay["dynamicData"]!["friends"]!["friends"]![bert.Nick]!["todayGifted"]!);
        TestServer.AssertOk(await server.CallAsync("Friends/SendGift", new { nick = bert.Nick }, anna.Session));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(48)]
    [InlineData(72)]
    [InlineData(2400)]
    [InlineData(-13)]
    [InlineData(15)]
    public async Task A_time_zone_beyond_the_worlds_is_refused_and_moves_no_day(int zone)
    {
        await using var server = await TestServer.StartAsync();
        var (id, _) = await server.RegisterAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        await BefriendAsync(server, anna, bert);
        TestServer.AssertOk(await GiftAsync(server, anna, bert.Nick, 0));

        TestServer.AssertRefused(await GiftAsync(server, anna, bert.Nick, zone), ErrorCodes.BadParameters);
        TestServer.AssertRefused(await server.CallAsync("User/Login", new { id_user = id, time_zone_diff = zone }), ErrorCodes.BadParameters);

        TestServer.AssertRefused(await GiftAsync(server, anna, bert.Nick, 0), ErrorCodes.FriendsTodayMaxFriendsReached);
        Assert.Equal(1, Messages(await server.CallAsync("/InBox/Refresh", null, bert.Session)).Properties().Count(m => (string?)m.Value["type"] == "GIFT"));
    }

    /// <summary>Five gifts went out in one real day by moving the zone a day ahead each time; within the world's zones one still could.</summary>
    [Fact]
    public async Task Moving_through_every_zone_within_a_day_opens_no_new_day_and_the_next_day_opens_one()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        await BefriendAsync(server, anna, bert);
        // Anna lives at UTC-12, where a day begins at 20:00 UTC; she gives at the start of one, so the whole next 24
        // hours are that day
        TestServer.AssertOk(await server.CallAsync("Friends/Refresh", new { time_zone_diff = -12 }, anna.Session));
        var morning = TestServer.Start - TestServer.Start % 86_400 + 86_400 + 20 * 3600;
        server.Clock.Now = morning;
        TestServer.AssertOk(await GiftAsync(server, anna, bert.Nick, -12));

        var opened = new List<string>();
        for (var hour = 0; hour < 24; hour += 2)
        {
            server.Clock.Now = morning + hour * 3600 + 1800;
            for (var zone = -12; zone <= 14; zone++)
            {
                if ((int?)(await GiftAsync(server, anna, bert.Nick, zone))["result"] == 1)
                    opened.Add($"{hour} h after, at UTC{zone:+0;-0}");
            }
        }

        Assert.Empty(opened);
        server.Clock.Now = morning + 86_400;
        TestServer.AssertOk(await GiftAsync(server, anna, bert.Nick, -12));
    }
}
