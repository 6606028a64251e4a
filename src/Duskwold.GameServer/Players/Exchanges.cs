using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Exchanges between two friends (table "exchanges"): one per pair of players at a time, from the proposal until the
/// proposer has collected the answer or taken the offer back. Cards change hands here, in the players' items: an
/// offered card is held from the proposal on, an asked card from the acceptance. Purple scales and jewels move on the
/// devices; the server only records what each side gives. Each step files its message in the inbox of the player
/// who acts next, carrying the exchange as that player sees it (their own user id, the other side's public id).
/// </summary>
public sealed class Exchanges(GameData data, Inbox inbox, CardItems items)
{
    public const string Open = "open";
    public const string Accepted = "accepted";
    public const string Rejected = "rejected";
    public const string Cancelled = "cancelled";

    public const string ExchangeMessage = "EXCHANGE";
    public const string RejectMessage = "EXCHANGE_REJECT";
    public const string AcceptMessage = "EXCHANGE_ACCEPT";
    public const string CancelMessage = "EXCHANGE_CANCEL";

    /// <summary>Stored kinds: the devices read "resource" as a jewel, "item" as a card and anything else as purple scales.</summary>
    public const string PurpleScales = "purple_scale";
    public const string Jewel = "resource";
    public const string Card = "item";

    /// <summary>What one side gives: a stored kind, the currency or card id, the amount.</summary>
    public sealed record Side(string Kind, string Id, int Amount);

    /// <summary>The stored kind of a kind as the devices name it on the wire; null for any other name.</summary>
    public static string? StoredKind(string wireKind) => wireKind switch
    {
        "PurpleScales" => PurpleScales,
        "Jewels" => Jewel,
        "Collectable" => Card,
        _ => null,
    };

    /// <summary>The one amount a side of that kind may have: the configured purple scales or jewels, or one card.</summary>
    public int AmountOf(string storedKind) => storedKind switch
    {
        PurpleScales => data.GlobalInt("EXCHANGE_PURPLE_SCALE_AMOUNT", 10),
        Jewel => data.GlobalInt("EXCHANGE_JEWEL_AMOUNT", 3),
        _ => 1,
    };

    public bool IsCard(string id) => data.Row("collectionCards", id) is not null;

    /// <summary>The exchange between two players, whichever of them proposed it.</summary>
    public StoreRow? Between(IStoreTransaction tx, string one, string other) =>
        tx.Query("SELECT * FROM exchanges WHERE (sender = @p0 AND receiver = @p1) OR (sender = @p1 AND receiver = @p0)", one, other).FirstOrDefault();

    /// <summary>The proposal of <paramref name="sender"/> to <paramref name="receiver"/> still waiting for its answer.</summary>
    public StoreRow? Waiting(IStoreTransaction tx, string sender, string receiver) =>
        tx.Query("SELECT * FROM exchanges WHERE sender = @p0 AND receiver = @p1 AND state = @p2", sender, receiver, Open).FirstOrDefault();

    /// <summary>
    /// Records a proposal and files it in the receiver's inbox; an offered card is taken from the sender and held.
    /// False (nothing written) when the sender does not hold the card.
    /// </summary>
    public bool Propose(IStoreTransaction tx, string sender, string receiver, Side offer, Side need, long now)
    {
        if (offer.Kind == Card && !items.Take(tx, sender, offer.Id, offer.Amount))
            return false;
        tx.Execute("""
            INSERT INTO exchanges (sender, receiver, state, offer_type, offer_id, offer_amount, need_type, need_id, need_amount, created)
            VALUES (@p0, @p1, @p2, @p3, @p4, @p5, @p6, @p7, @p8, @p9)
            """, sender, receiver, Open, offer.Kind, offer.Id, offer.Amount, need.Kind, need.Id, need.Amount, now);
        File(tx, receiver, sender, ExchangeMessage, sender, receiver, now);
        return true;
    }

    /// <summary>
    /// The receiver accepts: the asked card leaves the receiver and is held for the proposer, the offered card reaches
    /// the receiver, and the proposer finds the acceptance in the inbox. False (nothing written) when the receiver
    /// does not hold the asked card.
    /// </summary>
    public bool Accept(IStoreTransaction tx, StoreRow exchange, long now)
    {
        var (sender, receiver) = (exchange.Text("sender"), exchange.Text("receiver"));
        if (exchange.Text("need_type") == Card && !items.Take(tx, receiver, exchange.Text("need_id"), exchange.Int("need_amount")))
            return false;
        if (exchange.Text("offer_type") == Card)
            items.Add(tx, receiver, exchange.Text("offer_id"), exchange.Int("offer_amount"));
        Answer(tx, exchange, Accepted, sender, AcceptMessage, now);
        return true;
    }

    /// <summary>The receiver turns the proposal down; the proposer finds the refusal in the inbox.</summary>
    public void Reject(IStoreTransaction tx, StoreRow exchange, long now) =>
        Answer(tx, exchange, Rejected, exchange.Text("sender"), RejectMessage, now);

    /// <summary>The proposer withdraws the proposal; the cancellation is filed in the proposer's own inbox.</summary>
    public void Cancel(IStoreTransaction tx, StoreRow exchange, long now) =>
        Answer(tx, exchange, Cancelled, exchange.Text("sender"), CancelMessage, now);

    /// <summary>
    /// Closes what is still proposed between two players once <paramref name="remover"/> no longer has
    /// <paramref name="removed"/> as a friend: the remover's own proposal as its cancellation, the other's as its
    /// refusal. The proposal leaves the receiver's inbox and the proposer finds the answer, whose take-back gives the
    /// offered card back (and, on the proposer's device, the purple scales or jewels offered).
    /// </summary>
    public void CloseBetween(IStoreTransaction tx, string remover, string removed, long now)
    {
        foreach (var exchange in tx.Query("SELECT * FROM exchanges WHERE ((sender = @p0 AND receiver = @p1) OR (sender = @p1 AND receiver = @p0)) AND state = @p2",
                     remover, removed, Open))
        {
            if (exchange.Text("sender") == remover)
                Cancel(tx, exchange, now);
            else
                Reject(tx, exchange, now);
        }
    }

    /// <summary>
    /// The proposer collects an accepted exchange (the asked card) or takes back a refused or cancelled one (the
    /// offered card); the exchange and its answer are gone afterwards. The exchange decides, not its message: removing
    /// it first makes a second claim find nothing. False, writing nothing, when <paramref name="proposer"/> has no
    /// answered exchange with <paramref name="friend"/>.
    /// </summary>
    public bool Claim(IStoreTransaction tx, string proposer, string friend)
    {
        var exchange = tx.Query("SELECT * FROM exchanges WHERE sender = @p0 AND receiver = @p1 AND state <> @p2", proposer, friend, Open).FirstOrDefault();
        if (exchange is null || tx.Execute("DELETE FROM exchanges WHERE sender = @p0 AND receiver = @p1 AND state <> @p2", proposer, friend, Open) == 0)
            return false;
        var (kind, side) = exchange.Text("state") == Accepted ? ("need_type", "need") : ("offer_type", "offer");
        if (exchange.Text(kind) == Card)
            items.Add(tx, proposer, exchange.Text(side + "_id"), exchange.Int(side + "_amount"));
        tx.Execute("DELETE FROM inbox WHERE id_user = @p0 AND from_id = @p1 AND type IN (@p2, @p3, @p4)", proposer, friend, AcceptMessage, RejectMessage, CancelMessage);
        return true;
    }

    /// <summary>
    /// Whether a message of the player's inbox carries an exchange still under way: a proposal waiting for the
    /// player's answer, or an answer to the player's proposal not yet collected or taken back. Such a message stays
    /// until its step is taken, because the device reaches the exchange through it.
    /// </summary>
    public static bool IsUnderWay(IStoreTransaction tx, string user, StoreRow message) => message.Text("type") switch
    {
        ExchangeMessage => tx.Scalar("SELECT 1 FROM exchanges WHERE sender = @p0 AND receiver = @p1 AND state = @p2", message.Text("from_id"), user, Open) is not null,
        AcceptMessage or RejectMessage or CancelMessage =>
            tx.Scalar("SELECT 1 FROM exchanges WHERE sender = @p0 AND receiver = @p1 AND state <> @p2", user, message.Text("from_id"), Open) is not null,
        _ => false,
    };

    /// <summary>The "exchanges" record: the player's own exchanges ("sent", by the friend's id) and the proposals waiting for their answer ("received").</summary>
    public JObject Record(IStoreTransaction tx, string user)
    {
        var sent = new JObject();
        var received = new JObject();
        foreach (var row in tx.Query("SELECT * FROM exchanges WHERE sender = @p0 OR (receiver = @p0 AND state = @p1) ORDER BY created, sender, receiver", user, Open))
        {
            var data = Data(tx, row, user);
            if (row.Text("sender") == user)
                sent[(string)data["receiverId"]!] = data;
            else
                received[(string)data["senderId"]!] = data;
        }
        return new JObject { ["sent"] = sent, ["received"] = received };
    }

    private void Answer(IStoreTransaction tx, StoreRow exchange, string state, string to, string message, long now)
    {
        var (sender, receiver) = (exchange.Text("sender"), exchange.Text("receiver"));
        tx.Execute("UPDATE exchanges SET state = @p0, answered = @p1 WHERE sender = @p2 AND receiver = @p3", state, now, sender, receiver);
        inbox.DeleteFrom(tx, receiver, sender, ExchangeMessage);
        File(tx, to, receiver, message, sender, receiver, now);
    }

    private void File(IStoreTransaction tx, string toUser, string fromUser, string type, string sender, string receiver, long now)
    {
        var exchange = tx.Query("SELECT * FROM exchanges WHERE sender = @p0 AND receiver = @p1", sender, receiver).Single();
        inbox.FileExchange(tx, toUser, fromUser, type, Data(tx, exchange, toUser), now);
    }

    /// <summary>The exchange as <paramref name="viewer"/> sees it: their own user id, the other player's public id.</summary>
    private static JObject Data(IStoreTransaction tx, StoreRow exchange, string viewer)
    {
        var (sender, receiver) = (Person(tx, exchange.Text("sender"), viewer), Person(tx, exchange.Text("receiver"), viewer));
        return new JObject
        {
            ["senderId"] = sender.Id,
            ["senderNick"] = sender.Nick,
            ["senderAvatar"] = sender.Avatar,
            ["receiverId"] = receiver.Id,
            ["receiverNick"] = receiver.Nick,
            ["receiverAvatar"] = receiver.Avatar,
            ["offerType"] = exchange.Text("offer_type"),
            ["offerId"] = exchange.Text("offer_id"),
            ["offerAmount"] = exchange.Long("offer_amount"),
            ["needType"] = exchange.Text("need_type"),
            ["needId"] = exchange.Text("need_id"),
            ["needAmount"] = exchange.Long("need_amount"),
        };
    }

    private static (string Id, string Nick, string Avatar) Person(IStoreTransaction tx, string user, string viewer)
    {
        var row = tx.Query("SELECT public_id, full_nick, avatar FROM users WHERE id_user = @p0", user).Single();
        return (user == viewer ? user : row.Text("public_id"),
            row.TextOrNull("full_nick") ?? "PLACEHOLDER_NICK",
            row.Text("avatar") is { Length: > 0 } avatar ? avatar : "defaultAvatar");
    }
}
