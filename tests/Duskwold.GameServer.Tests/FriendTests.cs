/*
 * Follows friend requests between players and seeded neighbours from invitation to answer, and the
 * limits that bound them. An invitation shows up twice: as a pending entry in the sender's player
 * record and as a message in the receiver's inbox, so the tests check both sides. Players are
 * registered and named through PlayerAsync, and the helpers further down find a sender's message
 * and answer it. Time moves only through the server's clock, on which neighbours, declined
 * requests and registration limits depend. Limits are lowered through settings or a bundle copy
 * where a test needs small numbers.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class FriendTests
{
    /// <summary>
    /// Returns the user id that logs in, the session for later calls, and the nick by which other
    /// players address this one.
    /// </summary>
    private static async Task<(string Id, string Session, string Nick)> PlayerAsync(TestServer server, string nick)
    {
        var (id, session) = await server.RegisterAsync();
        var reply = await server.CallAsync("User/UpdateNick", new { nick }, session);
        // The nick is taken from the reply, because later calls must use the one the server
        // settled on, which need not be the text that was asked for.
        return (id, session, (string)reply["player"]!["nick"]!);
    }

    [Fact]
    public async Task The_player_record_holds_every_invitation_waiting_with_its_time_oldest_first()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var bert = await PlayerAsync(server, "BERT");
        var carl = await PlayerAsync(server, "CARL");
        // Carl is invited first although Bert comes before him both by name and by registration.
        // Only an order by time gives the expected list.
        var first = server.Clock.Now;
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = carl.Nick }, anna.Session));
        // Moves the clock between the invitations, so that their times differ: first for Carl and
        // first + 60 for Bert.
        server.Clock.Now += 60;

        var reply = await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session);

        TestServer.AssertOk(reply);
        // The record maps nick to time. Listing the properties keeps the order in which they stand
        // in the reply, which is what is being tested.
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

        // Pairs each player who answers with the nicks that must still be waiting afterwards: Carl
        // once Bert has accepted, then nobody.
        foreach (var (invited, left) in new[] { (bert, new[] { carl.Nick }), (carl, Array.Empty<string>()) })
        {
            var inbox = await server.CallAsync("Friends/RefreshFriendsAndInbox", null, invited.Session);
            // Each invited player has received one request, so Single also fails if an invitation
            // was filed twice.
            var request = ((JObject)inbox["dynamicData"]!["inbox"]!["messages"]!).Properties().Single().Value;
            TestServer.AssertOk(await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = anna.Nick }, invited.Session));
            // The record is fetched in Anna's session, since the pending list belongs to the
            // sender and the answer came from someone else.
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

        // The nick is sent in lower case to show that the lookup ignores case. The pending entry
        // checked below is still keyed by Bert's nick as the server writes it.
        var invite = await server.CallAsync("Friends/Invite", new { nick = bert.Nick.ToLowerInvariant() }, anna.Session);
        TestServer.AssertOk(invite);
        Assert.Equal(server.Clock.Now, (long?)invite["player"]!["pending_friend_invitations"]![bert.Nick]);
        // A second invitation while the first is waiting is refused. After the acceptance the same
        // call is refused again, with the code for an existing friend.
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsUserAlreadyPending);

        var inbox = (JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, bert.Session))["dynamicData"]!["inbox"]!["messages"]!;
        var request = inbox.Properties().Single().Value;
        Assert.Equal(("FRIEND_REQUEST", anna.Nick), ((string)request["type"]!, (string)request["body"]!["extra"]!["sender"]!));

        var accepted = await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = anna.Nick }, bert.Session);
        TestServer.AssertOk(accepted);
        // The id in the request and the id in the friends record must be the same, so a client can
        // match the two.
        Assert.Equal((string?)request["from"], (string?)accepted["dynamicData"]!["friends"]!["friends"]![anna.Nick]!["id"]);
        // Anna did nothing herself since inviting, so her view shows that Bert's acceptance also
        // added the friend on her side and cleared her pending entry.
        var annaView = await server.CallAsync("Friends/Refresh", null, anna.Session);
        Assert.Equal(1, (int?)annaView["dynamicData"]!["friends"]!["friendsCount"]);
        Assert.Empty((JObject)annaView["player"]!["pending_friend_invitations"]!);
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsUserAlreadyFriend);

        // The route takes its nicks as the text of a JSON array, not as an array. Deleting on
        // Anna's side must also empty Bert's list, checked next.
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
        // Collects the id from both places where it is shown: the sender of the request and the
        // entry in the friends record.
        var shown = new[] { (string)request["from"]!, (string)accepted["dynamicData"]!["friends"]!["friends"]![victim.Nick]!["id"]! };

        Assert.Equal(shown[0], shown[1]);
        // Searches the whole text of both replies, so the user id would be found in any field and
        // not just in the two read above.
        Assert.DoesNotContain(victim.Id, accepted.ToString() + request);
        // Login is tried with the public id as shown, in upper case and with "index" in front;
        // none of these forms may load a user.
        foreach (var id in shown.Append(shown[0].ToUpperInvariant()).Append("index" + shown[0]))
            TestServer.AssertRefused(await server.CallAsync("User/Login", new { id_user = id }), ErrorCodes.UnableToLoadUser);
        TestServer.AssertOk(await server.CallAsync("/Friends/Inspect", new { id = shown[0] }, attacker.Session));
        // The two players are friends by now, so this refusal shows that the route does not accept
        // a user id even for a friend.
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
        // A nick that nobody has and the player's own nick are refused with the same code.
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = "NOBODY#0001" }, anna.Session), ErrorCodes.FriendsInvalidUser);
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = anna.Nick }, anna.Session), ErrorCodes.FriendsInvalidUser);
        await server.CallAsync("Friends/Invite", new { nick = bert.Nick }, anna.Session);
        // The messages are keyed by their id, so the property's name can serve as the message_id.
        var message = (string)((JObject)(await server.CallAsync("Friends/Refresh", null, bert.Session))["dynamicData"]!["inbox"]!["messages"]!).Properties().Single().Name;
        // Anna presents the id of a message that lies in Bert's inbox. Knowing the id is not
        // enough: the message must be in the caller's own inbox.
        TestServer.AssertRefused(await server.CallAsync("Friends/Accept", new { message_id = message, nick = anna.Nick }, anna.Session), ErrorCodes.FriendsUserNotPending);
        TestServer.AssertRefused(await server.CallAsync("/Friends/Inspect", new { id = bert.Id }, anna.Session), ErrorCodes.FriendsNotFriends);
        TestServer.AssertOk(await server.CallAsync("Friends/Withdraw", new { nick = bert.Nick }, anna.Session));
        // Withdrawing must remove the message from the receiver's inbox as well, so no request is
        // left that could still be accepted. A second withdrawal then finds nothing pending.
        Assert.Empty((JObject)(await server.CallAsync("Friends/Refresh", null, bert.Session))["dynamicData"]!["inbox"]!["messages"]!);
        TestServer.AssertRefused(await server.CallAsync("Friends/Withdraw", new { nick = bert.Nick }, anna.Session), ErrorCodes.FriendsUserNotPending);
    }

    [Fact]
    public async Task A_seeded_neighbour_accepts_after_a_while_and_shows_its_cards()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        // ALDRIC#1000 is not registered by the test; this neighbour comes with the server's
        // content.
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = "ALDRIC#1000" }, anna.Session));
        // At the same clock time the neighbour has not answered yet. Sixty seconds later the same
        // call returns the friendship.
        Assert.Equal(0, (int?)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, anna.Session))["dynamicData"]!["friends"]!["friendsCount"]);
        server.Clock.Now += 60;
        var later = await server.CallAsync("Friends/RefreshFriendsAndInbox", null, anna.Session);
        var aldric = later["dynamicData"]!["friends"]!["friends"]!["ALDRIC#1000"]!;
        Assert.Equal(7, (int?)aldric["Level"]);
        var cards = (JObject)(await server.CallAsync("/Friends/Inspect", new { id = (string)aldric["id"]! }, anna.Session))["inspectDynamicData"]!["items"]!;
        Assert.NotEmpty(cards);
        // Cards with a quantity of zero must not appear in what a friend is shown.
        Assert.All(cards.Properties(), p => Assert.True((int)p.Value["quantity"]! > 0));
    }

    [Fact]
    public async Task A_neighbour_asks_once_a_day_and_can_be_accepted()
    {
        // Neighbours send requests of their own only with this setting, so the test switches it
        // on.
        await using var server = await TestServer.StartAsync(s => s.NeighbourRequests = true);
        var (_, session) = await server.RegisterAsync();
        var messages = (JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session))["dynamicData"]!["inbox"]!["messages"]!;
        var request = messages.Properties().Single().Value;
        var nick = (string)request["body"]!["extra"]!["sender"]!;
        Assert.Matches("^[A-Z]+#[0-9]{4}$", nick);
        // A second refresh on the same day must not bring another request; the one seen above is
        // still the only message.
        Assert.Single((JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session))["dynamicData"]!["inbox"]!["messages"]!);

        var accepted = await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick }, session);
        TestServer.AssertOk(accepted);
        Assert.NotNull(accepted["dynamicData"]!["friends"]!["friends"]![nick]);

        // A day later a new request arrives. The accepted one has left the inbox, so Single finds
        // just the new one, and it must come from another neighbour.
        server.Clock.Now += 86_400;
        var next = (JObject)(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session))["dynamicData"]!["inbox"]!["messages"]!;
        Assert.NotEqual(nick, (string?)next.Properties().Single().Value["body"]!["extra"]!["sender"]);
    }

    /// <summary>Neighbours accept the requests that waited long enough only while the player's list has room: one
    /// place left takes one of two, and the other request waits.</summary>
    [Fact]
    public async Task Neighbours_take_no_more_places_than_the_friend_list_has_left()
    {
        var config = BundleCopy.Rows("config");
        // A list with a single place makes two invitations compete. The invitations themselves are
        // both accepted, as the room is checked only when a neighbour answers.
        config["config"]!["max_friends_allowed"] = 1;
        using var bundle = new BundleCopy(("config", config));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var anna = await PlayerAsync(server, "ANNA");
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, anna.Session, "ALDRIC#1000"));
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, anna.Session, "BRENNA#1137"));
        // Both requests are now old enough, so the full list is the only thing that can keep the
        // second one waiting.
        server.Clock.Now += 60;

        var friends = (await server.CallAsync("Friends/RefreshFriendsAndInbox", null, anna.Session))["dynamicData"]!["friends"]!;

        Assert.Equal(1, (int?)friends["friendsCount"]);
        // The neighbour who found no place has not refused: the request stays in Anna's pending
        // list.
        Assert.Single((JObject)(await server.CallAsync("Friends/Refresh", null, anna.Session))["player"]!["pending_friend_invitations"]!);
    }

    /// <summary>2,000 strangers' requests once grew a player's inbox, and every reply that carries it, to 836 KB.</summary>
    [Fact]
    public async Task A_player_with_the_most_requests_waiting_refuses_more_until_one_is_answered_or_withdrawn()
    {
        const int most = 4;
        await using var server = await TestServer.StartAsync(s => s.MaxPendingFriendRequests = most);
        var victim = await PlayerAsync(server, "ANNA");
        var senders = new List<(string Id, string Session, string Nick)>();
        // Creates two senders more than fit. Those at index most and most + 1 are refused first
        // and used below to test the places that open up.
        for (var i = 0; i < most + 2; i++)
            senders.Add(await PlayerAsync(server, "SENDER" + i));

        var codes = new List<int>();
        foreach (var sender in senders)
            codes.Add((int)(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, sender.Session))["errorCode"]!);

        // With a limit of 4 the six codes are four successes and then two refusals, in the order
        // of sending.
        Assert.Equal([.. Enumerable.Repeat(ErrorCodes.ResultOK, most), ErrorCodes.FriendsOtherMaxPendingReached, ErrorCodes.FriendsOtherMaxPendingReached], codes);
        var messages = (JObject)(await server.CallAsync("/InBox/Refresh", null, victim.Session))["dynamicData"]!["inbox"]!["messages"]!;
        Assert.Equal(most, messages.Count);
        // A refused invitation must leave nothing behind on the sender's side either.
        Assert.Empty((JObject)(await server.CallAsync("Friends/Refresh", null, senders[most].Session))["player"]!["pending_friend_invitations"]!);

        // a request declined makes room for one more, and so does one withdrawn
        var first = messages.Properties().First().Value;
        // Cancel is the receiver's way to decline, by message id; Withdraw is the sender's way to
        // take a request back, by nick.
        TestServer.AssertOk(await server.CallAsync("Friends/Cancel", new { message_id = (string)first["id"]!, nick = (string)first["body"]!["extra"]!["sender"]! }, victim.Session));
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, senders[most].Session));
        // The place freed by the decline has gone to the other sender, so the list is at 4 of 4
        // again.
        TestServer.AssertRefused(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, senders[most + 1].Session), ErrorCodes.FriendsOtherMaxPendingReached);
        TestServer.AssertOk(await server.CallAsync("Friends/Withdraw", new { nick = victim.Nick }, senders[most].Session));
        TestServer.AssertOk(await server.CallAsync("Friends/Invite", new { nick = victim.Nick }, senders[most + 1].Session));
    }

    private static JObject Inbox(JObject reply) => (JObject)reply["dynamicData"]!["inbox"]!["messages"]!;

    /// <summary>
    /// Refreshing is more than a read: with this call the tests also see neighbours' new requests
    /// and acceptances arrive.
    /// </summary>
    private static async Task<JObject> InboxAsync(TestServer server, string session) =>
        Inbox(await server.CallAsync("Friends/RefreshFriendsAndInbox", null, session));

    /// <summary>
    /// Returns the code without checking it, so a test can expect a refusal as easily as a success.
    /// </summary>
    private static async Task<int> InviteAsync(TestServer server, string session, string nick) =>
        (int)(await server.CallAsync("Friends/Invite", new { nick }, session))["errorCode"]!;

    /// <summary>
    /// Finds the request by the sender's nick in the receiver's own inbox. Single throws if there
    /// is none or more than one, so the request must be waiting when this is called.
    /// </summary>
    private static async Task<JObject> AcceptAsync(TestServer server, string session, string sender)
    {
        var request = (await InboxAsync(server, session)).Properties().Select(p => p.Value).Single(m => (string?)m["body"]!["extra"]!["sender"] == sender);
        var accepted = await server.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = sender }, session);
        TestServer.AssertOk(accepted);
        return accepted;
    }

    /// <summary>
    /// Declines as the receiver. The sender is then held back for a while before a new request to
    /// the same player is accepted.
    /// </summary>
    private static async Task DeclineAsync(TestServer server, string session, string sender)
    {
        var request = (await InboxAsync(server, session)).Properties().Select(p => p.Value).Single(m => (string?)m["body"]!["extra"]!["sender"] == sender);
        TestServer.AssertOk(await server.CallAsync("Friends/Cancel", new { message_id = (string)request["id"]!, nick = sender }, session));
    }

    /// <summary>
    /// Fifty throwaway accounts fill two players' waiting requests so that neither may ask the other; declined, they
    /// once put their requests back in a tenth of a second. The cap holds, and still nobody is locked out: a declined
    /// request waits a day before it may ask again, so the place it leaves is the real friend's, and a player the
    /// victim asked comes through the full list.
    /// </summary>
    [Fact]
    public async Task Throwaway_accounts_that_fill_a_players_requests_lock_out_no_real_friend()
    {
        // Must equal the server's default limit, as the settings are not changed here.
        const int most = 50;
        await using var server = await TestServer.StartAsync();
        var anna = await PlayerAsync(server, "ANNA");
        var fred = await PlayerAsync(server, "FRED");
        var gina = await PlayerAsync(server, "GINA");
        var spam = new List<(string Id, string Session, string Nick)>();
        // The loop runs to most inclusive, making 51 accounts. Fifty fill the lists and the last
        // is kept back to fill Anna's again later.
        for (var i = 0; i <= most; i++)
            spam.Add(await PlayerAsync(server, "SPAM" + i));
        foreach (var throwaway in spam.Take(most))
        {
            Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, throwaway.Session, anna.Nick));
            Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, throwaway.Session, fred.Nick));
        }

        // the cap is kept: neither may ask the other
        Assert.Equal(ErrorCodes.FriendsOtherMaxPendingReached, await InviteAsync(server, fred.Session, anna.Nick));
        // Fred's list is full as well, so neither of the two friends can reach the other by asking
        // first.
        Assert.Equal(ErrorCodes.FriendsOtherMaxPendingReached, await InviteAsync(server, anna.Session, fred.Nick));

        // a declined request cannot take its place back, so the real friend's comes in
        await DeclineAsync(server, anna.Session, spam[7].Nick);
        // Anna's list now holds 49 of 50, yet the declined account gets the same code as for a
        // full list. Fred, asking next, takes the free place.
        Assert.Equal(ErrorCodes.FriendsOtherMaxPendingReached, await InviteAsync(server, spam[7].Session, anna.Nick));
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, fred.Session, anna.Nick));
        // Accepting Fred takes his request off the list, which leaves room for one more.
        Assert.NotNull((await AcceptAsync(server, anna.Session, fred.Nick))["dynamicData"]!["friends"]!["friends"]![fred.Nick]);

        // a new throwaway fills the list again: whom Anna asks may still ask her
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, spam[most].Session, anna.Nick));
        // Confirms that the list is at its limit before Gina is tried; otherwise her request could
        // pass simply because there was room.
        Assert.Equal(most, (await InboxAsync(server, anna.Session)).Count);
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, anna.Session, gina.Nick));
        // The list is full, but Anna has an invitation to Gina waiting, and that lets Gina's
        // request through beyond the limit.
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, gina.Session, anna.Nick));
        Assert.NotNull((await AcceptAsync(server, anna.Session, gina.Nick))["dynamicData"]!["friends"]!["friends"]![gina.Nick]);

        // a day later the declined throwaway may ask again, where there is room
        server.Clock.Now += server.Settings.DeclinedRequestSeconds;
        // Waiting alone is not enough, because the list still holds 50 requests. Another one is
        // declined to make the room that the returning account needs.
        await DeclineAsync(server, anna.Session, spam[8].Nick);
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, spam[7].Session, anna.Nick));
    }

    /// <summary>A list of waiting requests that strangers filled does not keep the neighbours out: one asks a day.</summary>
    [Fact]
    public async Task A_neighbour_asks_through_a_list_that_strangers_filled()
    {
        const int most = 5;
        await using var server = await TestServer.StartAsync(s =>
        {
            s.NeighbourRequests = true;
            s.MaxPendingFriendRequests = most;
        });
        var anna = await PlayerAsync(server, "ANNA");
        // The first neighbour's request is in the inbox before the strangers start, and it counts
        // towards the limit.
        Assert.Single(await InboxAsync(server, anna.Session));
        // The codes are ignored on purpose: with the neighbour's request taking one of five
        // places, four strangers get in and the fifth is refused.
        for (var i = 0; i < most; i++)
            await InviteAsync(server, (await PlayerAsync(server, "SPAM" + i)).Session, anna.Nick);
        Assert.Equal(most, (await InboxAsync(server, anna.Session)).Count);

        server.Clock.Now += 86_400;
        var requests = (await InboxAsync(server, anna.Session)).Properties().Select(p => (string)p.Value["body"]!["extra"]!["sender"]!).ToList();

        // The list grows to six, one above the limit, as the limit for strangers does not hold
        // back the neighbour of the new day.
        Assert.Equal(most + 1, requests.Count);
        // Two senders are not strangers: the neighbour of the first day and the one of the second.
        // The other four are the strangers.
        Assert.Equal(2, requests.Count(sender => !sender.StartsWith("SPAM", StringComparison.Ordinal)));
    }

    /// <summary>One account cannot fill many players' lists: its own requests waiting for an answer have a most too.</summary>
    [Fact]
    public async Task A_player_with_the_most_own_requests_waiting_asks_no_more_until_one_is_answered()
    {
        const int most = 3;
        await using var server = await TestServer.StartAsync(s => s.MaxSentFriendRequests = most);
        var spammer = await PlayerAsync(server, "SPAM");
        var victims = new List<(string Id, string Session, string Nick)>();
        for (var i = 0; i < most + 1; i++)
            victims.Add(await PlayerAsync(server, "VICTIM" + i));

        var codes = new List<int>();
        foreach (var victim in victims)
            codes.Add(await InviteAsync(server, spammer.Session, victim.Nick));

        // The sender's own limit has a code of its own, different from the one for a receiver
        // whose list is full. Each player invited here has at most one request waiting.
        Assert.Equal([.. Enumerable.Repeat(ErrorCodes.ResultOK, most), ErrorCodes.FriendsMaxPendingReached], codes);
        // An acceptance removes the request from the sender's waiting ones, so the count falls
        // from 3 to 2 and the player refused before can be asked.
        await AcceptAsync(server, victims[0].Session, spammer.Nick);
        Assert.Equal(ErrorCodes.ResultOK, await InviteAsync(server, spammer.Session, victims[most].Nick));
    }

    /// <summary>Registrations from one address are bounded by the minute and answered 13 past the bound, which the
    /// device tries again later; this machine's own callers (over the loopback) are not counted.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Registrations_from_one_address_are_bounded_by_the_minute_but_the_loopbacks(bool overLoopback)
    {
        const int most = 4;
        // The theory's flag chooses the transport: over the socket the calls come from the
        // loopback address, otherwise they are counted against the limit.
        await using var server = await TestServer.StartAsync(s => s.MaxRegistrationsPerMinute = most, overSocket: overLoopback);
        async Task<int> RegisterAsync() => (int)(await server.CallAsync("User/Register", new { device = "box" }))["errorCode"]!;

        var codes = new List<int>();
        for (var i = 0; i < most + 2; i++)
            codes.Add(await RegisterAsync());
        // Sixty seconds on, the earlier registrations no longer count, so the seventh must
        // succeed.
        server.Clock.Now += 60;
        codes.Add(await RegisterAsync());

        int[] bounded = [.. Enumerable.Repeat(ErrorCodes.ResultOK, most), ErrorCodes.ServerUnderMaintenance, ErrorCodes.ServerUnderMaintenance, ErrorCodes.ResultOK];
        // Seven registrations are made in total. Bounded, they give four successes, two refusals
        // and one success; over the loopback, seven successes.
        Assert.Equal(overLoopback ? Enumerable.Repeat(ErrorCodes.ResultOK, most + 3) : bounded, codes);
    }
}
