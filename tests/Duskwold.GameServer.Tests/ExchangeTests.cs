/*
 * Drives card and resource exchanges through the server's routes and checks replies, inboxes and
 * stored card counts. Most tests make two friends with FriendsAsync, hand out cards with Give, and
 * then follow one path: a request, an answer by accepting, rejecting or cancelling, and a claim by
 * the proposer that closes the exchange. Calls name the other player by public id, held in
 * Player.Friend, while the direct store helpers need the private Player.Id. The neighbour tests
 * move the server's clock instead of waiting. The last class repeats part of the path across a
 * killed and restarted server process.
 */
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>Exchanges between friends: each step's records and messages, the cards that change hands, refusals and neighbours.</summary>
public class ExchangeTests
{
    /// <summary>A player with a nick; <see cref="Friend"/> is how the other player of a pair names them.</summary>
    public sealed record Player(string Id, string Session, string Nick)
    {
        /// <summary>
        /// Settable because it is learned only after the player exists. PlayerAsync leaves it
        /// empty; FriendsAsync fills it from the friends lists, and a test that needs it for a
        /// player without friends must fill it itself.
        /// </summary>
        public string Friend { get; set; } = "";
    }

    /// <summary>
    /// The nick is read from the reply and not taken from the argument, because the friends lists
    /// are keyed by the nick the server settled on and FriendsAsync looks its players up by that
    /// key.
    /// </summary>
    private static async Task<Player> PlayerAsync(WireClient wire, string nick)
    {
        var (id, session) = await wire.RegisterAsync();
        var reply = await wire.CallAsync("User/UpdateNick", new { nick }, session);
        return new Player(id, session, (string)reply["player"]!["nick"]!);
    }

    /// <summary>Two players made friends; each learns the public id that names the other.</summary>
    internal static async Task<(Player A, Player B)> FriendsAsync(WireClient wire)
    {
        var (a, b) = (await PlayerAsync(wire, "ANNA"), await PlayerAsync(wire, "BERT"));
        await wire.CallAsync("Friends/Invite", new { nick = b.Nick }, a.Session);
        // a neighbour may knock as well where the server runs them (the standalone server does)
        var request = Messages(await wire.CallAsync("Friends/RefreshFriendsAndInbox", null, b.Session)).Properties().Select(p => p.Value)
            .Single(m => (string?)m["body"]!["extra"]!["sender"] == a.Nick);
        // Bert's accepting reply holds his friends list, where the entry under Anna's nick carries
        // her public id. Bert's own public id stands in Anna's list, so it takes a refresh with
        // her session to learn it. Reading either id from the other list would fail on the missing
        // nick.
        var accepted = await wire.CallAsync("Friends/Accept", new { message_id = (string)request["id"]!, nick = a.Nick }, b.Session);
        a.Friend = (string)accepted["dynamicData"]!["friends"]!["friends"]![a.Nick]!["id"]!;
        b.Friend = (string)(await wire.CallAsync("Friends/Refresh", null, a.Session))["dynamicData"]!["friends"]!["friends"]![b.Nick]!["id"]!;
        return (a, b);
    }

    /// <summary>
    /// Messages are the property values of an object, which is why callers go through Properties().
    /// A reply without "dynamicData" or "inbox" throws here and so cannot pass for an empty inbox.
    /// </summary>
    private static JObject Messages(JObject reply) => (JObject)reply["dynamicData"]!["inbox"]!["messages"]!;

    /// <summary>
    /// The outgoing exchanges, keyed by the receiver's public id, so a test finds its exchange with
    /// the Friend value of the other player.
    /// </summary>
    private static JObject Sent(JObject reply) => (JObject)reply["dynamicData"]!["exchanges"]!["sent"]!;

    /// <summary>
    /// The extra fields name the card for the kind "Collectable" and stay empty for "PurpleScales".
    /// The offer is what the caller gives and the need is what the friend would give.
    /// </summary>
    private static object Proposal(string friend, string offerType, int offerAmount, string needType, int needAmount, string offerExtra = "", string needExtra = "") =>
        new { id = friend, offerType, offerExtra, offerAmount, needType, needExtra, needAmount };

    /// <summary>
    /// Works on the server's own store without passing through a route, for set-up and checks that
    /// no call offers. The work runs in a transaction even when it just reads, so an exception
    /// thrown inside it undoes its changes.
    /// </summary>
    private static T Store<T>(TestServer server, Func<IStoreTransaction, T> work) => server.Services.GetRequiredService<IGameStore>().Transaction(work);

    private static void Give(TestServer server, string user, string card, int quantity) =>
        Store(server, tx => server.Services.GetRequiredService<CardItems>().Add(tx, user, card, quantity));

    /// <summary>
    /// Adds up the rows of a card. The coalesce turns the null sum of no rows into 0, so a missing
    /// row and a row of quantity 0 count the same.
    /// </summary>
    private static long Cards(TestServer server, string user, string card) =>
        Store(server, tx => tx.ScalarLong("SELECT coalesce(sum(quantity), 0) FROM items WHERE id_user = @p0 AND template_id = @p1", user, card));

    /// <summary>
    /// The common way to see what a player is sent now: one reply carries the inbox, the friends,
    /// the exchanges and the other parts of "dynamicData".
    /// </summary>
    private static async Task<JObject> RefreshAsync(TestServer server, Player player) => await server.CallAsync("Friends/RefreshFriendsAndInbox", null, player.Session);

    [Fact]
    public async Task Ten_purple_scales_for_a_card_go_from_proposal_to_acceptance_to_the_card_collected_once()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        // Three owls, so that paying one leaves two and a second payment by mistake would show.
        Give(server, bert.Id, "OWL", 3);

        var sent = await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), anna.Session);
        TestServer.AssertOk(sent);
        // The record mixes two kinds of id: the sender sees her own private id beside the friend's
        // public one.
        var outgoing = Sent(sent)[bert.Friend]!;
        Assert.Equal((anna.Id, bert.Friend, bert.Nick), ((string?)outgoing["senderId"], (string?)outgoing["receiverId"], (string?)outgoing["receiverNick"]));
        // The kinds of the request are stored under other names: "PurpleScales" becomes
        // "purple_scale", and "Collectable" becomes "item" with the extra as its id.
        Assert.Equal(("purple_scale", 10L, "item", "OWL", 1L),
            ((string?)outgoing["offerType"], (long?)outgoing["offerAmount"], (string?)outgoing["needType"], (string?)outgoing["needId"], (long?)outgoing["needAmount"]));
        // An open exchange blocks the pair in both directions: Anna cannot repeat her proposal,
        // and Bert cannot make one to her even for a different card.
        TestServer.AssertRefused(await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), anna.Session), ErrorCodes.ExchangeOngoing);
        TestServer.AssertRefused(await server.CallAsync("Exchange/Request", Proposal(anna.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "WOLF"), bert.Session), ErrorCodes.ExchangeOngoing);

        var bertView = await RefreshAsync(server, bert);
        var proposal = Messages(bertView).Properties().Single().Value;
        Assert.Equal(("EXCHANGE", anna.Friend), ((string?)proposal["type"], (string?)proposal["from"]));
        // The same exchange seen from the other side: now the sender is given by public id and the
        // receiver by his own private id.
        Assert.Equal((anna.Friend, bert.Id), ((string?)proposal["exchange_data"]!["senderId"], (string?)proposal["exchange_data"]!["receiverId"]));
        Assert.Equal(anna.Friend, (string?)bertView["dynamicData"]!["exchanges"]!["received"]![anna.Friend]!["senderId"]);
        // Searching the text of the whole reply catches Anna's private id in whatever field it
        // might turn up.
        Assert.DoesNotContain(anna.Id, bertView.ToString());

        var accepted = await server.CallAsync("Exchange/Accept", new { id = anna.Friend }, bert.Session);
        TestServer.AssertOk(accepted);
        Assert.Empty(Messages(accepted));
        // Bert pays on accepting, so his three owls are two already. Anna still has none, because
        // the card waits in the exchange until she claims it.
        Assert.Equal(2, Cards(server, bert.Id, "OWL"));
        Assert.Equal(0, Cards(server, anna.Id, "OWL"));

        var answer = Messages(await RefreshAsync(server, anna)).Properties().Single().Value;
        Assert.Equal(("EXCHANGE_ACCEPT", bert.Friend), ((string?)answer["type"], (string?)answer["from"]));
        // The claim names the friend and not the message, as there is at most one open exchange
        // between the two.
        var collected = await server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session);
        TestServer.AssertOk(collected);
        Assert.Equal(1, Cards(server, anna.Id, "OWL"));
        Assert.Empty(Sent(collected));
        Assert.Empty(Messages(collected));
        // The first claim closed the exchange, so a second finds nothing to collect, and the count
        // below must stay at 1.
        TestServer.AssertRefused(await server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session), ErrorCodes.BadParameters);
        Assert.Equal(1, Cards(server, anna.Id, "OWL"));
        // the pair is free for a new exchange
        TestServer.AssertOk(await server.CallAsync("Exchange/Request", Proposal(anna.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), bert.Session));
    }

    /// <summary>
    /// The changes are raw SQL on purpose: a change must show whichever statement made it, not just
    /// when it came through the game's own classes. Each check also runs on the record before the
    /// change and must then return false without throwing, which is why rows that may not exist yet
    /// are read with "?[". A new row needs a value that a fresh player with one friend and one OWL
    /// does not already have.
    /// </summary>
    public static TheoryData<string, string, Func<JObject, bool>> RecordParts => new()
    {
        // the part of "dynamicData", a statement changing one of its rows (@p0 the player, @p1 the player's friend), and
        // what the next reply shows
        { "items", "INSERT INTO items (id, id_user, template_id, quantity) VALUES ('card-1', @p0, 'WOLF', 2)", d => (int?)d["items"]!["card-1"]?["quantity"] == 2 },
        { "items", "DELETE FROM items WHERE id_user = @p0", d => !((JObject)d["items"]!).HasValues },
        { "progress", "INSERT INTO progress (id_user, chapter, current_level) VALUES (@p0, 'CHAPTER_9', 4)", d => (long?)d["progress"]!["CHAPTER_9"]?["currentLevel"] == 4 },
        { "playerChests", "INSERT INTO chests (id, id_user, template_id, is_free) VALUES ('chest-1', @p0, 'COMMON', 0)", d => (string?)d["playerChests"]!["chest-1"]?["templateId"] == "COMMON" },
        { "buildings", "INSERT INTO framework_buildings (id_user, id, row) VALUES (@p0, 'TOWER', '{\"id\":\"TOWER\"}')", d => d["buildings"]!.ToString().Contains("TOWER") },
        { "statistics", "UPDATE statistics SET int_value = 77 WHERE id_user = @p0 AND stat = 'NUM_SESSIONS'", d => (long?)d["statistics"]!["NUM_SESSIONS"]?["int_value"] == 77 },
        { "statistics", "UPDATE resources SET spent = 55 WHERE id_user = @p0 AND currency = 'gems'", d => (long?)d["statistics"]!["SPENT_gems"]?["int_value"] == 55 },
        { "friendshipRewards", "INSERT INTO reward_grants (id_user, source_type, source_id, time) VALUES (@p0, 'friendship_reward', 'FRIENDS_01', 0)", d => (bool?)d["friendshipRewards"]!["FRIENDS_01"]!["claimed"] == true },
        { "characters", "UPDATE users SET profile = json_set(profile, '$.main_character', 'EVOLVED') WHERE id_user = @p0", d => (string?)Character(d)["templateId"] == "EVOLVED" },
        { "characters", "UPDATE users SET level = 7 WHERE id_user = @p0", d => (int?)Character(d)["level"] == 7 },
        { "friends", "UPDATE users SET level = 9 WHERE id_user = @p1", d => (int?)Friend(d)?["Level"] == 9 },
        { "friends", "UPDATE users SET last_connection = 1234 WHERE id_user = @p1", d => (long?)Friend(d)?["LastConnection"] == 1234 },
        { "friends", "UPDATE users SET full_nick = 'BERTA#0001' WHERE id_user = @p1", d => (string?)Friend(d)?["Nick"] == "BERTA#0001" },
        { "friends", "UPDATE users SET avatar = 'knight' WHERE id_user = @p1", d => (string?)Friend(d)?["Avatar"] == "knight" },
        { "friends", "INSERT INTO gifts (from_id, to_id, day) SELECT @p0, @p1, day_start FROM users WHERE id_user = @p0", d => (bool?)Friend(d)?["todayGifted"] == true },
        { "friends", "DELETE FROM friends WHERE id_user = @p0", d => (int?)d["friends"]!["friendsCount"] == 0 },
    };

    /// <summary>The player's main character's row in a "dynamicData" record.</summary>
    private static JToken Character(JObject dynamicData) => dynamicData["characters"]!.Values().Single();

    /// <summary>The player's one friend's row in a "dynamicData" record, if any.</summary>
    private static JToken? Friend(JObject dynamicData) => dynamicData["friends"]!["friends"]!.Values().SingleOrDefault();

    [Theory]
    [MemberData(nameof(RecordParts))]
    public async Task A_change_to_a_part_of_the_record_shows_in_the_next_reply_whatever_statement_made_it(string part, string change, Func<JObject, bool> shows)
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        // The row that deletes all items needs something to delete. Without this card the items
        // would be empty from the start and its check would already hold.
        Give(server, anna.Id, "OWL", 1);
        var before = (JObject)(await RefreshAsync(server, anna))["dynamicData"]!;
        // Guards against a row that proves nothing, because a check that holds before the change
        // would pass whatever the server did.
        Assert.False(shows(before), part);
        // Two refreshes with nothing changed between them must give the same text, so a difference
        // seen later comes from the change.
        Assert.Equal(before.ToString(), (await RefreshAsync(server, anna))["dynamicData"]!.ToString());

        Store(server, tx => tx.Execute(change, anna.Id, bert.Id));

        Assert.True(shows((JObject)(await RefreshAsync(server, anna))["dynamicData"]!), part);
    }

    [Fact]
    public async Task A_record_written_in_a_transaction_that_rolls_back_is_not_sent_after_it()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, _) = await FriendsAsync(server.Client);
        // Has a good record sent first, so the failed transaction starts from a state the server
        // has already answered with.
        TestServer.AssertOk(await RefreshAsync(server, anna));
        var records = server.Services.GetRequiredService<PlayerRecords>();

        // the card given and the record written with it, then the whole undone: the record's version goes back with it
        Assert.Throws<InvalidOperationException>(() => Store<int>(server, tx =>
        {
            server.Services.GetRequiredService<CardItems>().Add(tx, anna.Id, "OWL", 1);
            // Builds the record inside the transaction while the card is there. Without this step
            // there would be no record of the undone state that could be sent by mistake.
            Assert.Contains("OWL", records.DynamicData(tx, anna.Id, server.Clock.Now)["items"]!.ToString());
            // Assert.Throws wants exactly this type, so a failure of another kind in the two steps
            // above fails the test and is not taken for the planned rollback.
            throw new InvalidOperationException("the call failed");
        }));
        // and the next change takes the same version again
        Give(server, anna.Id, "WOLF", 1);

        // Both checks are needed. A record left over from the undone transaction would show OWL
        // and lack WOLF, although the store holds the opposite.
        var items = (await RefreshAsync(server, anna))["dynamicData"]!["items"]!.ToString();
        Assert.Contains("WOLF", items);
        Assert.DoesNotContain("OWL", items);
    }

    [Fact]
    public async Task An_offered_card_is_held_until_a_refusal_or_a_cancellation_gives_it_back_and_jewels_are_each_players_own()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        Give(server, anna.Id, "WOLF", 1);
        // Reads each player's jewel from the store, so the checks below hold whichever jewel the
        // server gave them.
        var jewels = Store(server, tx => (tx.Scalar("SELECT jewel FROM users WHERE id_user = @p0", anna.Id), tx.Scalar("SELECT jewel FROM users WHERE id_user = @p0", bert.Id)));

        // refused: the card comes back on collect
        var sent = await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "Collectable", 1, "Jewels", 3, offerExtra: "WOLF", needExtra: "not-my-jewel"), anna.Session);
        // The offered card leaves Anna at the request, from one to none, so she cannot offer or
        // spend it again while the exchange is open.
        Assert.Equal(0, Cards(server, anna.Id, "WOLF"));
        // The need is paid by Bert, so it is recorded as Bert's jewel. The extra "not-my-jewel"
        // from the request has no effect.
        Assert.Equal(("resource", (string?)jewels.Item2), ((string?)Sent(sent)[bert.Friend]!["needType"], (string?)Sent(sent)[bert.Friend]!["needId"]));
        TestServer.AssertOk(await server.CallAsync("Exchange/Reject", new { id = anna.Friend }, bert.Session));
        // A refusal by itself returns nothing; it puts an answer in Anna's inbox, and the claim
        // that follows gives the card back.
        Assert.Equal("EXCHANGE_REJECT", (string?)Messages(await RefreshAsync(server, anna)).Properties().Single().Value["type"]);
        TestServer.AssertOk(await server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session));
        Assert.Equal(1, Cards(server, anna.Id, "WOLF"));

        // cancelled by the proposer: the answer lands in the proposer's own inbox, the friend's proposal is gone
        var jewelOffer = await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "Jewels", 3, "PurpleScales", 10, offerExtra: "sapphire"), anna.Session);
        // On the offering side the jewel is the proposer's own, read from her user row, not the
        // "sapphire" named in the request.
        Assert.Equal((string?)jewels.Item1, (string?)Sent(jewelOffer)[bert.Friend]!["offerId"]);
        var cancelled = await server.CallAsync("Exchange/Cancel", new { id = bert.Friend }, anna.Session);
        TestServer.AssertOk(cancelled);
        Assert.Equal("EXCHANGE_CANCEL", (string?)Messages(cancelled).Properties().Single().Value["type"]);
        Assert.Empty(Messages(await RefreshAsync(server, bert)));
        // After the cancellation the proposal can no longer be accepted, even though the exchange
        // stays open until Anna claims it.
        TestServer.AssertRefused(await server.CallAsync("Exchange/Accept", new { id = anna.Friend }, bert.Session), ErrorCodes.BadParameters);
        TestServer.AssertOk(await server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session));
        // The claim also removes the answer from the inbox, which leaves nothing of the exchange
        // to show to her.
        Assert.Empty(Messages(await RefreshAsync(server, anna)));
    }

    /// <summary>
    /// The parameters are functions because public ids exist only once the players are registered.
    /// Anna makes each call. Most requests alter one thing in a valid proposal of ten purple scales
    /// for an OWL, so the code points to that thing: nine scales give BadParameters, and a
    /// stranger's id gives ExchangeNotFriend. Proposing to oneself is answered like an unknown
    /// player.
    /// </summary>
    public static TheoryData<string, string, Func<Player, Player, Player, object>, int> Hostile => new()
    {
        // route, description, parameters from (anna, bert, a stranger), code
        { "Exchange/Request", "an unknown player", (_, _, _) => Proposal("0123456789abcdef0123456789abcdef", "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), ErrorCodes.ExchangeUserDoesNotExist },
        { "Exchange/Request", "oneself", (a, _, _) => Proposal(a.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), ErrorCodes.ExchangeUserDoesNotExist },
        { "Exchange/Request", "a player who is no friend", (_, _, s) => Proposal(s.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), ErrorCodes.ExchangeNotFriend },
        { "Exchange/Request", "an unknown kind", (_, b, _) => Proposal(b.Friend, "Gems", 10, "Collectable", 1, needExtra: "OWL"), ErrorCodes.BadParameters },
        { "Exchange/Request", "nine purple scales", (_, b, _) => Proposal(b.Friend, "PurpleScales", 9, "Collectable", 1, needExtra: "OWL"), ErrorCodes.BadParameters },
        { "Exchange/Request", "a negative amount", (_, b, _) => Proposal(b.Friend, "PurpleScales", -10, "Collectable", 1, needExtra: "OWL"), ErrorCodes.BadParameters },
        { "Exchange/Request", "a huge amount", (_, b, _) => Proposal(b.Friend, "PurpleScales", 10, "Collectable", int.MaxValue, needExtra: "OWL"), ErrorCodes.BadParameters },
        { "Exchange/Request", "a card that does not exist", (_, b, _) => Proposal(b.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "DRAGON"), ErrorCodes.BadParameters },
        { "Exchange/Request", "a card not held", (_, b, _) => Proposal(b.Friend, "Collectable", 1, "PurpleScales", 10, offerExtra: "BEAR"), ErrorCodes.ExchangeNotEnoughResources },
        { "Exchange/Request", "no need", (_, b, _) => new { id = b.Friend, offerType = "PurpleScales", offerExtra = "", offerAmount = 10 }, ErrorCodes.BadParameters },
        { "Exchange/Accept", "nothing proposed", (_, b, _) => new { id = b.Friend }, ErrorCodes.BadParameters },
        { "Exchange/Reject", "a stranger's id", (_, _, s) => new { id = s.Friend }, ErrorCodes.BadParameters },
        { "Exchange/Cancel", "nothing proposed", (_, b, _) => new { id = b.Friend }, ErrorCodes.BadParameters },
        { "Exchange/Claim", "nothing answered", (_, b, _) => new { id = b.Friend }, ErrorCodes.BadParameters },
        { "Exchange/Claim", "no id", (_, _, _) => new { }, ErrorCodes.BadParameters },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_call_is_refused_and_writes_nothing(string route, string description, Func<Player, Player, Player, object> parameters, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        var stranger = await PlayerAsync(server.Client, "CARL");
        // Carl is in nobody's friends list, the place where FriendsAsync finds public ids, so his
        // is read from the store.
        stranger.Friend = Store(server, tx => (string)tx.Scalar("SELECT public_id FROM users WHERE id_user = @p0", stranger.Id)!);
        // One real card in Anna's hands shows whether a refused call took something: the count
        // must still be 1 afterwards.
        Give(server, anna.Id, "WOLF", 1);

        var reply = await server.CallAsync(route, parameters(anna, bert, stranger), anna.Session);

        // Comes before the check of the code because it carries the description, which tells which
        // row failed when a call succeeds by mistake.
        Assert.True((int?)reply["result"] != 1, description);
        TestServer.AssertRefused(reply, code);
        // The count covers the whole table, which works because the server is new and this call is
        // the sole attempt at an exchange.
        Assert.Equal(0, Store(server, tx => tx.ScalarLong("SELECT count(*) FROM exchanges")));
        Assert.Equal(1, Cards(server, anna.Id, "WOLF"));
        Assert.Empty(Messages(await RefreshAsync(server, bert)));
    }

    /// <summary>
    /// An answer deleted from the inbox once lost the offered card and blocked the pair for good: the claim looked for
    /// the message. A message that carries an exchange under way stays, and the exchange decides the claim, so one whose
    /// answer an older server let go is still collected.
    /// </summary>
    [Theory]
    [InlineData("Exchange/Accept", false)]
    [InlineData("Exchange/Reject", false)]
    [InlineData("Exchange/Cancel", false)]
    [InlineData("Exchange/Accept", true)]
    [InlineData("Exchange/Cancel", true)]
    public async Task A_message_of_an_exchange_under_way_cannot_be_deleted_and_the_exchange_decides_the_claim(string answer, bool messageLost)
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        Give(server, anna.Id, "WOLF", 1);
        Give(server, bert.Id, "BEAR", 1);
        // Cards on both sides make the outcome visible for both players: a swap moves WOLF and
        // BEAR, and any other answer leaves each where it began.
        TestServer.AssertOk(await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "Collectable", 1, "Collectable", 1, offerExtra: "WOLF", needExtra: "BEAR"), anna.Session));
        var proposal = Messages(await RefreshAsync(server, bert)).Properties().Single().Value;
        TestServer.AssertRefused(await server.CallAsync("/InBox/Delete", new { message_id = (string)proposal["id"]! }, bert.Session), ErrorCodes.InBoxMessageHoldsExchange);

        // Cancelling belongs to the proposer, so Anna calls it with Bert's id; accepting and
        // rejecting belong to Bert. Whoever answers, the message lands in Anna's inbox, which is
        // why the next refresh is hers.
        var (who, friend) = answer == "Exchange/Cancel" ? (anna, bert.Friend) : (bert, anna.Friend);
        TestServer.AssertOk(await server.CallAsync(answer, new { id = friend }, who.Session));
        var reply = Messages(await RefreshAsync(server, anna)).Properties().Single().Value;
        TestServer.AssertRefused(await server.CallAsync("/InBox/Delete", new { message_id = (string)reply["id"]! }, anna.Session), ErrorCodes.InBoxMessageHoldsExchange);
        // The route has just refused to delete this message, so the lost message has to be made by
        // removing its row directly.
        if (messageLost)
            Store(server, tx => tx.Execute("DELETE FROM inbox WHERE id = @p0", (string)reply["id"]!));

        // Must give the same result with the message and without it, since the exchange itself
        // says what is due.
        var claimed = await server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session);

        TestServer.AssertOk(claimed);
        Assert.Empty(Messages(claimed));
        var accepted = answer == "Exchange/Accept";
        // After an acceptance Anna has no WOLF and one BEAR, and Bert has the reverse. After a
        // rejection or a cancellation both counts are as they were given.
        Assert.Equal((accepted ? 0L : 1L, accepted ? 1L : 0L), (Cards(server, anna.Id, "WOLF"), Cards(server, anna.Id, "BEAR")));
        Assert.Equal((accepted ? 1L : 0L, accepted ? 0L : 1L), (Cards(server, bert.Id, "WOLF"), Cards(server, bert.Id, "BEAR")));
        // A new proposal between the same two succeeds only if the claim closed the old one.
        // Scales on both sides need no card to be held.
        TestServer.AssertOk(await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "PurpleScales", 10, "PurpleScales", 10), anna.Session));
    }

    /// <summary>A removed friend's proposal stayed in the mail, and accepting it was refused for good.</summary>
    [Theory]
    [InlineData(true, "EXCHANGE_CANCEL")]
    [InlineData(false, "EXCHANGE_REJECT")]
    public async Task Removing_a_friend_answers_the_proposal_between_the_two_and_the_proposer_takes_the_card_back(bool proposerRemoves, string answer)
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        Give(server, anna.Id, "WOLF", 1);
        TestServer.AssertOk(await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "Collectable", 1, "PurpleScales", 10, offerExtra: "WOLF"), anna.Session));

        // Who removes whom decides the answer: the proposer leaving counts as a cancellation, and
        // the receiver leaving counts as a rejection.
        var (remover, removed) = proposerRemoves ? (anna, bert) : (bert, anna);
        // The route takes the nicks as a string holding a JSON array, not as an array, hence the
        // ToString().
        TestServer.AssertOk(await server.CallAsync("Friends/Delete", new { nicks = new JArray(removed.Nick).ToString() }, remover.Session));

        Assert.Empty(Messages(await RefreshAsync(server, bert)));
        // The missing friendship decides this refusal. Between players who are still friends,
        // accepting a cancelled proposal gives BadParameters instead.
        TestServer.AssertRefused(await server.CallAsync("Exchange/Accept", new { id = anna.Friend }, bert.Session), ErrorCodes.ExchangeNotFriend);
        var answered = Messages(await RefreshAsync(server, anna)).Properties().Single().Value;
        Assert.Equal((answer, bert.Friend), ((string?)answered["type"], (string?)answered["from"]));
        // A claim does not need the friendship, so Anna gets her card back although the two are no
        // longer friends.
        TestServer.AssertOk(await server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session));
        Assert.Equal((1L, 0L), (Cards(server, anna.Id, "WOLF"), Cards(server, bert.Id, "WOLF")));
        // The claim deletes the exchange row, so nothing is left over between two players who no
        // longer know each other.
        Assert.Equal(0, Store(server, tx => tx.ScalarLong("SELECT count(*) FROM exchanges")));
    }

    [Fact]
    public async Task An_acceptance_the_accepter_cannot_pay_is_refused_and_the_proposal_stays()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, bert) = await FriendsAsync(server.Client);
        // Bert holds no OWL, yet the proposal goes through: what the friend must pay is checked
        // when he accepts, not when it is asked for.
        TestServer.AssertOk(await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), anna.Session));

        TestServer.AssertRefused(await server.CallAsync("Exchange/Accept", new { id = anna.Friend }, bert.Session), ErrorCodes.ExchangeNotEnoughResources);

        // The refused acceptance must change nothing, so the proposal is still in the inbox and
        // Bert can still reject it.
        Assert.Equal("EXCHANGE", (string?)Messages(await RefreshAsync(server, bert)).Properties().Single().Value["type"]);
        TestServer.AssertOk(await server.CallAsync("Exchange/Reject", new { id = anna.Friend }, bert.Session));
    }

    [Fact]
    public async Task Thirty_two_collects_of_one_accepted_exchange_at_once_give_the_card_once()
    {
        await using var server = await TestServer.StartAsync(overSocket: true);
        var (anna, bert) = await FriendsAsync(server.Client);
        Give(server, bert.Id, "OWL", 3);
        await server.CallAsync("Exchange/Request", Proposal(bert.Friend, "PurpleScales", 10, "Collectable", 1, needExtra: "OWL"), anna.Session);
        await server.CallAsync("Exchange/Accept", new { id = anna.Friend }, bert.Session);

        // Task.Run starts the calls on the thread pool without one waiting for another, so the
        // claims compete for the same exchange.
        var replies = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(() =>
            server.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session))));

        // One claim wins and the other 31 get the code that a late second claim gets, so a lost
        // race looks like an exchange already closed.
        Assert.Equal(1, replies.Count(r => (int?)r["result"] == 1));
        Assert.All(replies.Where(r => (int?)r["result"] != 1), r => TestServer.AssertRefused(r, ErrorCodes.BadParameters));
        // Of Bert's three owls one has moved, and two winning claims would leave Anna with more
        // than one.
        Assert.Equal((1L, 2L), (Cards(server, anna.Id, "OWL"), Cards(server, bert.Id, "OWL")));
    }

    [Fact]
    public async Task A_neighbour_answers_after_a_while_yes_when_it_holds_the_card_and_proposes_a_spare_card_once_a_day()
    {
        // The setting is for the neighbour's own daily proposal. Answers to a player's proposal do
        // not need it, as the next test shows.
        await using var server = await TestServer.StartAsync(s => s.NeighbourExchanges = true);
        var anna = await PlayerAsync(server.Client, "ANNA");
        await server.CallAsync("Friends/Invite", new { nick = "ALDRIC#1000" }, anna.Session);
        // The neighbour's answer to the invitation is due after this delay, so moving the clock
        // makes him a friend by the next refresh.
        server.Clock.Now += server.Settings.NeighbourReplySeconds;
        var friends = await RefreshAsync(server, anna);
        var aldric = (string)friends["dynamicData"]!["friends"]!["friends"]!["ALDRIC#1000"]!["id"]!;
        // The calls use his public id, but counting his cards needs the private one.
        var aldricId = Store(server, tx => (string)tx.Scalar("SELECT id_user FROM users WHERE public_id = @p0", aldric)!);

        // his proposal of the day: a card he holds at least twice and Anna lacks, for ten purple scales
        var proposal = Messages(friends).Properties().Select(p => p.Value).Single(m => (string?)m["type"] == "EXCHANGE");
        var card = (string)proposal["exchange_data"]!["offerId"]!;
        // Both cards qualify, as he holds three owls and two boars, so the test accepts either and
        // carries on with the one he chose. His single wolf is no spare.
        Assert.Contains(card, new[] { "OWL", "BOAR" });
        Assert.Equal(("purple_scale", 10L), ((string?)proposal["exchange_data"]!["needType"], (long?)proposal["exchange_data"]!["needAmount"]));
        TestServer.AssertOk(await server.CallAsync("Exchange/Accept", new { id = aldric }, anna.Session));
        // Anna has the card without a claim: the one who accepts is given the offer at once, and
        // the claim is the proposer's step.
        Assert.Equal(1, Cards(server, anna.Id, card));
        // he collects at once, which frees the pair; no second proposal the same day
        Assert.Empty(Messages(await RefreshAsync(server, anna)));
        // No row is left, so the neighbour has closed his side and Anna can make a proposal of her
        // own.
        Assert.Equal(0, Store(server, tx => tx.ScalarLong("SELECT count(*) FROM exchanges")));

        // Asks for the card she was not given, so a count of 1 later can come only from this
        // second exchange.
        var asked = card == "OWL" ? "BOAR" : "OWL";
        await server.CallAsync("Exchange/Request", Proposal(aldric, "PurpleScales", 10, "Collectable", 1, needExtra: asked), anna.Session);
        // Tests the edge of the delay: one second early the inbox is still empty, and with the
        // last second added the answer is there.
        server.Clock.Now += server.Settings.NeighbourExchangeReplySeconds - 1;
        Assert.Empty(Messages(await RefreshAsync(server, anna)));
        server.Clock.Now += 1;
        Assert.Equal("EXCHANGE_ACCEPT", (string?)Messages(await RefreshAsync(server, anna)).Properties().Single().Value["type"]);
        await server.CallAsync("Exchange/Claim", new { id = aldric }, anna.Session);
        Assert.Equal(1, Cards(server, anna.Id, asked));

        // a card he does not hold is refused
        await server.CallAsync("Exchange/Request", Proposal(aldric, "PurpleScales", 10, "Collectable", 1, needExtra: "FOX"), anna.Session);
        server.Clock.Now += server.Settings.NeighbourExchangeReplySeconds;
        // With no FOX among his cards the due answer is a rejection, and Anna still has to claim
        // before the exchange is gone.
        Assert.Equal("EXCHANGE_REJECT", (string?)Messages(await RefreshAsync(server, anna)).Properties().Single().Value["type"]);
        TestServer.AssertOk(await server.CallAsync("Exchange/Claim", new { id = aldric }, anna.Session));
        // he held three owls and two boars and gave one of each, each made up again for the next player
        Assert.Equal((3L, 2L, 0L), (Cards(server, aldricId, "OWL"), Cards(server, aldricId, "BOAR"), Store(server, tx => tx.ScalarLong("SELECT count(*) FROM exchanges"))));
    }

    /// <summary>
    /// The six neighbours are every player's: one player once took thirty of their thirty-one cards for purple
    /// scales, for good, and every other player found them emptied. Two players now each have the neighbour's only
    /// wolf from him, one after the other, and so does the first again.
    /// </summary>
    [Fact]
    public async Task Two_players_trading_with_the_same_neighbour_each_find_his_cards()
    {
        await using var server = await TestServer.StartAsync();
        var players = new[] { await PlayerAsync(server.Client, "ANNA"), await PlayerAsync(server.Client, "BERT") };
        var aldric = "";
        // Both invitations go out before the clock moves, so a single step makes the neighbour a
        // friend of both players.
        foreach (var player in players)
            await server.CallAsync("Friends/Invite", new { nick = "ALDRIC#1000" }, player.Session);
        server.Clock.Now += server.Settings.NeighbourReplySeconds;
        // Each pass overwrites the id with the same value, since a public id belongs to the
        // neighbour and not to the friendship.
        foreach (var player in players)
            aldric = (string)(await RefreshAsync(server, player))["dynamicData"]!["friends"]!["friends"]!["ALDRIC#1000"]!["id"]!;
        var aldricId = Store(server, tx => (string)tx.Scalar("SELECT id_user FROM users WHERE public_id = @p0", aldric)!);
        // The test rests on this stock of one: with more wolves, three trades could succeed
        // without his cards being made up again.
        Assert.Equal(1, Cards(server, aldricId, "WOLF"));

        var answers = new List<string?>();
        // The order is Anna, Bert, Anna. The third round shows that a player who already had the
        // wolf can get it again.
        foreach (var player in (Player[])[.. players, players[0]])
        {
            TestServer.AssertOk(await server.CallAsync("Exchange/Request", Proposal(aldric, "PurpleScales", 10, "Collectable", 1, needExtra: "WOLF"), player.Session));
            server.Clock.Now += server.Settings.NeighbourExchangeReplySeconds;
            // Single works in each round because the claim at the end of a player's earlier round
            // emptied the inbox.
            answers.Add((string?)Messages(await RefreshAsync(server, player)).Properties().Single().Value["type"]);
            TestServer.AssertOk(await server.CallAsync("Exchange/Claim", new { id = aldric }, player.Session));
        }

        Assert.Equal(["EXCHANGE_ACCEPT", "EXCHANGE_ACCEPT", "EXCHANGE_ACCEPT"], answers);
        // Three wolves went out, two to Anna and one to Bert, from a stock of one that is one
        // again at the end.
        Assert.Equal((2L, 1L, 1L), (Cards(server, players[0].Id, "WOLF"), Cards(server, players[1].Id, "WOLF"), Cards(server, aldricId, "WOLF")));
    }
}

/// <summary>
/// Checks that an open exchange outlives the server process. Everything goes through the wire
/// client, and the store is not read, so what survived has to be shown by how the restarted server
/// answers.
/// </summary>
public class ExchangeKillTests
{
    [Fact]
    public async Task A_proposal_survives_a_kill_and_is_taken_back_after_the_restart()
    {
        // Declared outside the callbacks so that the second uses the players made by the first.
        // Their sessions are used again without a new login, so those must survive the kill too.
        ExchangeTests.Player? anna = null, bert = null;
        // Builds the same fields as ExchangeTests.Proposal, which is private to that class.
        var proposal = (string friend) => new { id = friend, offerType = "PurpleScales", offerExtra = "", offerAmount = 10, needType = "Collectable", needExtra = "OWL", needAmount = 1 };
        // The first callback runs before the kill and the second against the restarted server, so
        // nothing but stored data links the two.
        await ServerProcess.KillAndRestartAsync([],
            async wire =>
            {
                (anna, bert) = await ExchangeTests.FriendsAsync(wire);
                // The ts values are given by hand and keep rising across the restart, so no call
                // repeats the number of an earlier one.
                TestServer.AssertOk(await wire.CallAsync("Exchange/Request", proposal(bert.Friend), anna.Session, ts: 100));
            },
            async wire =>
            {
                // ExchangeOngoing is the proof of survival: had the proposal been lost, this same
                // request would be accepted.
                TestServer.AssertRefused(await wire.CallAsync("Exchange/Request", proposal(bert!.Friend), anna!.Session, ts: 101), ErrorCodes.ExchangeOngoing);
                TestServer.AssertOk(await wire.CallAsync("Exchange/Cancel", new { id = bert.Friend }, anna.Session, ts: 102));
                // A claim that succeeds shows that the restarted server can finish the exchange,
                // not just remember that it blocks the pair.
                TestServer.AssertOk(await wire.CallAsync("Exchange/Claim", new { id = bert.Friend }, anna.Session, ts: 103));
            });
    }
}
