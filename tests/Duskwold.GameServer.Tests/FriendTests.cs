using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class FriendTests
{
    private static async Task<(string Id, string Session, string Nick)> PlayerAsync(TestServer server, string nick)
    {
        var (id, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("User/UpdateNick", new { nick }, session);
        return (id, session, (string)reply["player"]!["nick"]!);
    }

    [Fact]
    public async Task The_player_record_holds_every_invitation_waiting_with_its_time_oldest_first()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        var carl = await PlayerAsync(server, "CARL");
        var first = server.Clock.Now;
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = carl.Nick }, anna.Session));
        server.Clock.Now += 60;

        var reply = await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session);

        TestServer.AssertOk(reply);
        var waiting = ((JObject)reply["player"]!["pending_friend_invitations"]!).Properties().Select(p => (p.Name, (long)p.Value)).ToList();
        Assert.Equal([(carl.Nick, first), (bert.Nick, first + 60)], waiting);
    }

    /// <summary>The record of a player who sent several invitations shows those still waiting as each is answered, then none.</summary>
    [Fact]
    public async Task The_player_record_shows_the_invitations_still_waiting_as_each_is_answered()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        var carl = await PlayerAsync(server, "CARL");
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session));
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = carl.Nick }, anna.Session));

        foreach (var (invited, left) in new[] { (bert, new[] { carl.Nick }), (carl, Array.Empty<string>()) })
        {
            var inbox = await server.CallAsync("Friends/RefreshFriendsAndInbox", null, invited.Session);
            var request = ((JObject)inbox["dynamicData"]!["inbox"]!["messages"]!).Properties().Single().Value;
            TestServer.AssertOk(await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = anna.Nick }, invited.Session));
            var waiting = (JObject)(await server.CallAsync("Friends/Refresh", null, anna.Session))["player"]!["pending_friend_invitations"]!;
            Assert.Equal(left, waiting.Properties().Select(p => p.Name));
        }
    }

    [Fact]
    public async Task An_invitation_accepted_makes_both_players_friends()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");

        var invite = await server.CallAsync("Friends/Invite", new { nick = bert.Nick.ToLowerInvariant() }, anna.Session);
        TestServer.AssertOk(invite);
        Assert.Equal(server.Clock.Now, (long?)invite["player"]!["pending_friend_invitations"]![bert.Nick]);
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsUserAlreadyPending);

        var inbox = (JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, bert.Session))["dynamicData"]!["inbox"]!["messages"]!;
        var request = inbox.Properties().Single().Value;
        Assert.Equal(("FRIEND_REQUEST", anna.Nick), ((string)request["type"]!, (string)request["body"]!["extra"]!["sender"]!));

        var accepted = await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = anna.Nick }, bert.Session);
        TestServer.AssertOk(accepted);
        Assert.Equal((string?)request["from"], (string?)accepted["dynamicData"]!["friends"]!["friends"]![anna.Nick]!["id"]);
        var annaView = await server.CallAsync("Friends/Refresh", null, anna.Session);
        Assert.Equal(1, (int?)annaView["dynamicData"]!["friends"]!["friendsCount"]);
        Assert.Empty((JObject)annaView["player"]!["pending_friend_invitations"]!);
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsUserAlreadyFriend);

        TestServer.AssertOk(await server.CallAsync("Friends/Delete", new { nicks = new JArray(bert.Nick).ToString() }, anna.Session));
        Assert.Equal(0, (int?)(await server.CallAsync("Friends/Refresh", null, bert.Session))["dynamicData"]!["friends"]!["friendsCount"]);
    }

    /// <summary>
    /// The user id logs in, so a player who befriends another must never be shown it: not as the sender of their
    /// request, not in the friends record. What is shown is a public id, which names the friend to the routes that
    /// take one and logs nobody in.
    /// </summary>
    [Fact]
    public async Task Other_players_see_a_public_id_that_names_the_friend_and_logs_nobody_in()
    {
        await using var server = await TestServer.StartAsync();
        var victim = await PlayerAsync(server, "ANNA");
        var attacker = await PlayerAsync(server, "BERT");
        await server.CallAsync("Friends/Invite", new { nick = attacker.Nick }, victim.Session);
        var request = ((JObject)(await server.CallAsync("/InBox/Refresh", null, attacker.Session))["dynamicData"]!["inbox"]!["messages"]!).Properties().Single().Value;
        var accepted = await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = victim.Nick }, attacker.Session);
        var shown = new[] { (string)request["from"]!, (string)accepted["dynamicData"]!["friends"]!["friends"]![victim.Nick]!["id"]! };

        Assert.Equal(shown[0], shown[1]);
        Assert.DoesNotContain(victim.Id, accepted.ToString() + request);
        foreach (var id in shown.Append(shown[0].ToUpperInvariant()).Append("index" + shown[0]))
            TestServer.AssertRefused(await server.CallAsync("User/Login", new { id_user = id }), ErrorCodes.UnableToLoadUser);
        TestServer.AssertOk(await server.CallAsync("/Friends/Inspect", new { id = shown[0] }, attacker.Session));
        TestServer.AssertRefused(await server.CallAsync("/Friends/Inspect", new { id = victim.Id }, attacker.Session), ErrorCodes.FriendsNotFriends);
        // The victim's session still holds: nobody logged in as them.
        TestServer.AssertOk(await server.CallAsync("/InBox/Refresh", null, victim.Session), ErrorCodes.InBoxOk);
    }

    [Fact]
    public async Task Requests_are_refused_for_strangers_and_answered_only_from_the_own_inbox()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = "NOBODY#0001" }, anna.Session), ErrorCodes.FriendsInvalidUser);
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = anna.Nick }, anna.Session), ErrorCodes.FriendsInvalidUser);
        await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session);
        var message = (string)((JObject)(await server.CallAsync("Friends/Refresh", null, bert.Session))["dynamicData"]!["inbox"]!["messages"]!).Properties().Single().Name;
        TestServer.AssertRefused(await server.CallAsync("Friends/Accept", new { message_id = message, nick = anna.Nick }, anna.Session), ErrorCodes.FriendsUserNotPending);
        TestServer.AssertRefused(await server.CallAsync("/Friends/Inspect", new { id = bert.Id }, anna.Session), ErrorCodes.FriendsNotFriends);
        TestServer.AssertOk(await server.CallAsync("Friends/Withdraw", new { nick = bert.Nick }, anna.Session));
        Assert.Empty((JObject)(await server.CallAsync("Friends/Refresh", null, bert.Session))["dynamicData"]!["inbox"]!["messages"]!);
        TestServer.AssertRefused(await server.CallAsync("Friends/Withdraw", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsUserNotPending);
    }

    [Fact]
    public async Task A_seeded_neighbour_accepts_after_a_while_and_shows_its_cards()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = "ALDRIC#1000" }, anna.Session));
        Assert.Equal(0, (int?)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, anna.Session))["dynamicData"]!["friends"]!["friendsCount"]);
        server.Clock.Now += 60;
        var later = await server.CallAsync("Friends/RefreshFriendsAndInbox", null, anna.Session);
        var aldric = later["dynamicData"]!["friends"]!["friends"]!["ALDRIC#1000"]!;
        Assert.Equal(7, (int?)aldric["Level"]);
        var cards = (JObject)(await server.CallAsync("/Friends/Inspect", new { id = (string)aldric["id"]! }, anna.Session))["inspectDynamicData"]!["items"]!;
        Assert.NotEmpty(cards);
        Assert.All(cards.Properties(), p => Assert.True((int)p.Value["quantity"]! > 0));
    }

    [Fact]
    public async Task A_neighbour_asks_once_a_day_and_can_be_accepted()
    {
        await using var server = await TestServer.StartAsync(s => s.NeighbourRequests = true);
        var (_, session) = await server.RegisterAsync();
        var messages = (JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session))["dynamicData"]!["inbox"]!["messages"]!;
        var request = messages.Properties().Single().Value;
        var nick = (string)request["body"]!["extra"]!["sender"]!;
        Assert.Matches("^[A-Z]+#[0-9]{4}$", nick);
        Assert.Single((JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session))["dynamicData"]!["inbox"]!["messages"]!);

        var accepted = await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick }, session);
        TestServer.AssertOk(accepted);
        Assert.NotNull(accepted["dynamicData"]!["friends"]!["friends"]![nick]);

        server.Clock.Now += 86_400;
        var next = (JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session))["dynamicData"]!["inbox"]!["messages"]!;
        Assert.NotEqual(nick, (string?)next.Properties().Single().Value["body"]!["extra"]!["sender"]);
    }

    /// <summary>2,000 strangers' requests once grew a player's inbox, and every reply that carries it, to 836 KB.</summary>
    [Fact]
    public async Task A_player_with_the_most_requests_waiting_refuses_more_until_one_is_answered_or_withdrawn()
    {
        const int most = 4;
        await using var server = await TestServer.StartAsync(s => s.MaxPendingFriendRequests = most);
        var victim = await PlayerAsync(server, "ANNA");
        var senders = new List<(string Id, string Session, string Nick)>();
        for (var i = 0; i < most + 2; i++)
            senders.Add(await PlayerAsync(server, "SENDER" + i));

        var codes = new List<int>();
        foreach (var sender in senders)
            codes.Add((int)(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, sender.Session))["errorCode"]!);

        Assert.Equal([.. Enumerable.Repeat(ErrorCodes.ResultOK, most), ErrorCodes.FriendsOtherMaxPendingReached, ErrorCodes.FriendsOtherMaxPendingReached], codes);
        var messages = (JObject)(await server.CallAsync("/InBox/Refresh", null, victim.Session))["dynamicData"]!["inbox"]!["messages"]!;
        Assert.Equal(most, messages.Count);
        Assert.Empty((JObject)(await server.CallAsync("Friends/Refresh", null, senders[most].Session))["player"]!["pending_friend_invitations"]!);

        // a request declined makes room for one more, and so does one withdrawn
        var first = messages.Properties().First().Value;
        TestServer.AssertOk(await server.CallAsync("Friends/Cancel", new { message_id = (string)first["id"]!, nick = (string)first["body"]!["extra"]!["sender"]! }, victim.Session));
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, senders[most].Session));
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, senders[most + 1].Session), ErrorCodes.FriendsOtherMaxPendingReached);
        TestServer.AssertOk(await server.CallAsync("Friends/Withdraw", new { nick = victim.Nick }, senders[most].Session));
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, senders[most + 1].Session));
    }
}
