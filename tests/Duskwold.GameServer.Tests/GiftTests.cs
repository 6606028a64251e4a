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

    [Fact]
    public async Task A_friend_gets_one_gift_a_day_to_claim_and_strangers_none()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        var cara = await PlayerAsync(server, "CARA");
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session));
        var request = Messages(await server.CallAsync("Friends/Refresh", null, bert.Session)).Properties().Single().Value;
        TestServer.AssertOk(await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = anna.Nick }, bert.Session));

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
}
