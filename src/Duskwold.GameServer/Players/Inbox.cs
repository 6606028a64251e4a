using Duskwold.GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>The player's inbox: each message is kept as its reply shape, with its type and sender for lookups.</summary>
public sealed class Inbox
{
    /// <summary>Files a message; the receiver sees the sender as their public id, never their user id.</summary>
    public string File(IStoreTransaction tx, string toUser, string fromUser, string type, JObject body, long now) =>
        File(tx, toUser, fromUser, type, body, null, now);

    /// <summary>Files a step of an exchange: its type names the step, "exchange_data" carries the exchange as the receiver sees it.</summary>
    public string FileExchange(IStoreTransaction tx, string toUser, string fromUser, string type, JObject exchange, long now) =>
        File(tx, toUser, fromUser, type, new JObject
        {
            ["text"] = new JObject { ["translate"] = true, ["key"] = type, ["translations"] = new JObject() },
            ["loot"] = new JArray(),
            ["extra"] = new JObject(),
        }, exchange, now);

    private string File(IStoreTransaction tx, string toUser, string fromUser, string type, JObject body, JObject? exchange, long now)
    {
        var id = "MSG-" + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
        var message = new JObject
        {
            ["id"] = id,
            ["from"] = (string?)tx.Scalar("SELECT public_id FROM users WHERE id_user = @p0", fromUser) ?? "",
            ["type"] = type,
            ["title"] = new JObject { ["translate"] = true, ["key"] = type, ["translations"] = new JObject() },
            ["expiration"] = 0,
            ["body"] = body,
            ["gacha"] = "",
            ["timestamp"] = now,
        };
        if (exchange is not null)
            message["exchange_data"] = exchange;
        tx.Execute("INSERT INTO inbox (id, id_user, from_id, type, message, timestamp) VALUES (@p0, @p1, @p2, @p3, @p4, @p5)",
            id, toUser, fromUser, type, message.ToString(Formatting.None), now);
        return id;
    }

    public const string FriendRequest = "FRIEND_REQUEST";

    /// <summary>Files a friend request from <paramref name="fromUser"/>, carrying the sender's full nick and avatar.</summary>
    public string FileFriendRequest(IStoreTransaction tx, string toUser, string fromUser, string fromNick, string fromAvatar, long now) =>
        File(tx, toUser, fromUser, FriendRequest, new JObject
        {
            ["text"] = new JObject { ["translate"] = true, ["key"] = FriendRequest, ["translations"] = new JObject() },
            ["loot"] = new JArray(),
            ["extra"] = new JObject { ["sender"] = fromNick, ["avatar"] = fromAvatar is { Length: > 0 } ? fromAvatar : "defaultAvatar" },
        }, now);

    public const string Gift = "GIFT";

    /// <summary>Files a friend's gift: the loot the player claims from it, and the sender's full nick.</summary>
    public string FileGift(IStoreTransaction tx, string toUser, string fromUser, string fromNick, JArray loot, long now) =>
        File(tx, toUser, fromUser, Gift, new JObject
        {
            ["text"] = new JObject { ["translate"] = true, ["key"] = Gift, ["translations"] = new JObject() },
            ["loot"] = loot,
            ["extra"] = new JObject { ["sender"] = fromNick },
        }, now);

    public StoreRow? Find(IStoreTransaction tx, string user, string messageId) =>
        tx.Query("SELECT id, from_id, type, message, claimed FROM inbox WHERE id = @p0 AND id_user = @p1", messageId, user).FirstOrDefault();

    public void Delete(IStoreTransaction tx, string user, string messageId) =>
        tx.Execute("DELETE FROM inbox WHERE id = @p0 AND id_user = @p1", messageId, user);

    public void DeleteFrom(IStoreTransaction tx, string user, string fromUser, string type) =>
        tx.Execute("DELETE FROM inbox WHERE id_user = @p0 AND from_id = @p1 AND type = @p2", user, fromUser, type);

    public JObject Record(IStoreTransaction tx, string user, long now)
    {
        var messages = new JObject();
        foreach (var row in tx.Query("SELECT id, message FROM inbox WHERE id_user = @p0 ORDER BY timestamp, id", user))
            messages[row.Text("id")] = JObject.Parse(row.Text("message"));
        return new JObject { ["last_refresh"] = now, ["messages"] = messages, ["message_count"] = messages.Count };
    }
}
