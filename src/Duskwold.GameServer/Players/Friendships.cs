using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>Friendships (stored once per side) and pending invitations, with the shapes the replies carry.</summary>
public sealed class Friendships
{
    public string? FindByFullNick(IStoreTransaction tx, string fullNick) =>
        (string?)tx.Scalar("SELECT id_user FROM users WHERE full_nick = @p0", fullNick);

    /// <summary>The user shown to other players under <paramref name="publicId"/> (see <see cref="Accounts.NewPublicId"/>).</summary>
    public string? FindByPublicId(IStoreTransaction tx, string publicId) =>
        (string?)tx.Scalar("SELECT id_user FROM users WHERE public_id = @p0", publicId);

    public string? FullNick(IStoreTransaction tx, string user) =>
        (string?)tx.Scalar("SELECT full_nick FROM users WHERE id_user = @p0", user);

    public bool AreFriends(IStoreTransaction tx, string user, string other) =>
        tx.Scalar("SELECT 1 FROM friends WHERE id_user = @p0 AND friend_id = @p1", user, other) is not null;

    public int Count(IStoreTransaction tx, string user) =>
        tx.ScalarInt("SELECT count(*) FROM friends WHERE id_user = @p0", user);

    public void Make(IStoreTransaction tx, string user, string other, long now)
    {
        tx.InsertIfAbsent("friends", "id_user, friend_id, since", user, other, now);
        tx.InsertIfAbsent("friends", "id_user, friend_id, since", other, user, now);
        RemoveInvitation(tx, user, other);
        RemoveInvitation(tx, other, user);
        tx.Execute("DELETE FROM declined_requests WHERE (to_id = @p0 AND from_id = @p1) OR (to_id = @p1 AND from_id = @p0)", user, other);
    }

    public void Remove(IStoreTransaction tx, string user, string other) =>
        tx.Execute("DELETE FROM friends WHERE (id_user = @p0 AND friend_id = @p1) OR (id_user = @p1 AND friend_id = @p0)", user, other);

    public bool IsInvited(IStoreTransaction tx, string from, string to) =>
        tx.Scalar("SELECT 1 FROM invitations WHERE from_id = @p0 AND to_id = @p1", from, to) is not null;

    /// <summary>Whether <paramref name="to"/> has fewer than <paramref name="most"/> requests waiting for their answer.</summary>
    public bool HasRoomForRequest(IStoreTransaction tx, string to, int most) =>
        tx.ScalarInt("SELECT count(*) FROM (SELECT 1 FROM invitations WHERE to_id = @p0 LIMIT @p1)", to, most) < most;

    /// <summary>Whether <paramref name="from"/> has fewer than <paramref name="most"/> requests waiting for others' answers.</summary>
    public bool HasRoomToAsk(IStoreTransaction tx, string from, int most) =>
        tx.ScalarInt("SELECT count(*) FROM (SELECT 1 FROM invitations WHERE from_id = @p0 LIMIT @p1)", from, most) < most;

    /// <summary>Keeps in mind that <paramref name="to"/> declined a request of <paramref name="from"/>; the declines
    /// kept from <paramref name="forgetUntil"/> or earlier are let go.</summary>
    public void RecordDecline(IStoreTransaction tx, string from, string to, long now, long forgetUntil)
    {
        tx.Execute("DELETE FROM declined_requests WHERE to_id = @p0 AND time <= @p1", to, forgetUntil);
        tx.Upsert("declined_requests", "to_id, from_id", "to_id, from_id, time", "time = excluded.time", to, from, now);
    }

    /// <summary>Whether <paramref name="to"/> declined a request of <paramref name="from"/> after <paramref name="after"/>.</summary>
    public bool DeclinedAfter(IStoreTransaction tx, string from, string to, long after) =>
        tx.Scalar("SELECT 1 FROM declined_requests WHERE to_id = @p0 AND from_id = @p1 AND time > @p2", to, from, after) is not null;

    public void Invite(IStoreTransaction tx, string from, string to, long now) =>
        tx.Execute("INSERT INTO invitations (from_id, to_id, time) VALUES (@p0, @p1, @p2)", from, to, now);

    /// <summary>Drops an invitation; returns whether there was one.</summary>
    public bool RemoveInvitation(IStoreTransaction tx, string from, string to) =>
        tx.Execute("DELETE FROM invitations WHERE from_id = @p0 AND to_id = @p1", from, to) > 0;

    /// <summary>Records a gift to a friend on a day (its <see cref="Accounts.DayStart"/>); false when one was already sent that day.</summary>
    public bool RecordGift(IStoreTransaction tx, string from, string to, long day) =>
        tx.InsertIfAbsent("gifts", "from_id, to_id, day", from, to, day) == 1;

    /// <summary>The "friends" record: friends keyed by their upper-case full nick, each with its public id.</summary>
    /// <summary>
    /// The "friends" record: each friend's row, whether the player gifted them today, and the time it was made. The
    /// friends' rows are kept as text by the player, their day and the player's friends version (which the store moves
    /// on at every change of the player's friendships and gifts and of a friend's shown account, whatever the
    /// statement), and written out again only when one of those moved: every reply with the player's records carries it.
    /// </summary>
    public JObject Record(IStoreTransaction tx, string user, long now)
    {
        var day = Accounts.Today(tx, user, now);
        var version = tx.Scalar("SELECT version FROM friend_record_versions WHERE id_user = @p0", user) is long number ? number : 0;
        if (_kept.Find(user) is not { } kept || kept.Version != version || kept.Day != day)
        {
            kept = Friends(tx, user, version, day);
            _kept.Keep(user, kept);
            // Read from rows this transaction may yet roll back, under a version it may roll back to be reused.
            tx.OnRollback(() => _kept.Drop(user, kept));
        }
        return new JObject { ["friends"] = new JRaw(kept.Friends), ["last_refresh"] = now, ["friendsCount"] = kept.Count };
    }

    private static KeptFriends Friends(IStoreTransaction tx, string user, long version, long day)
    {
        var friends = new JObject();
        foreach (var row in tx.Query("""
                     SELECT u.public_id, u.full_nick, u.avatar, u.level, u.last_connection, u.jewel,
                         EXISTS (SELECT 1 FROM gifts g WHERE g.from_id = f.id_user AND g.to_id = f.friend_id AND g.day = @p1) AS gifted
                     FROM friends f JOIN users u ON u.id_user = f.friend_id WHERE f.id_user = @p0 ORDER BY u.full_nick
                     """, user, day))
        {
            friends[row.Text("full_nick")] = new JObject
            {
                ["Nick"] = row.Text("full_nick"),
                ["Avatar"] = row.Text("avatar") is { Length: > 0 } avatar ? avatar : "defaultAvatar",
                ["Level"] = row.Long("level"),
                ["LastConnection"] = row.Long("last_connection"),
                ["todayGifted"] = row.Flag("gifted"),
                ["id"] = row.Text("public_id"),
                ["jewel"] = row.Text("jewel"),
                ["lastConnection"] = row.Long("last_connection"),
            };
        }
        return new KeptFriends(version, day, WireJson.Write(friends), friends.Count);
    }

    private readonly RecentlyAsked<KeptFriends> _kept = new(PlayerRecords.MostKeptRecords);

    private sealed record KeptFriends(long Version, long Day, string Friends, int Count);
}
