using System.Security.Cryptography;
using System.Text;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The seeded neighbour players (server table "neighbours"): created once, with nick, level, avatar, jewel and
/// cards, so friends and rankings have someone to meet. They act only when their player calls, so no background
/// work is needed: a friend request to a neighbour is accepted once it is old enough, and once a day a neighbour
/// who is not yet a friend asks the player, so a new village has someone knocking.
/// </summary>
public sealed class Neighbours(GameServerSettings settings, GameData data, Friendships friendships, Inbox inbox, CardItems items,
    Accounts accounts, IRandomSource random)
{
    public void Seed(IStoreTransaction tx, long now)
    {
        foreach (var (key, value) in data.ServerTable("neighbours"))
        {
            if (value is not JObject row)
                continue;
            var nick = NickRules.Normalise((string?)row["nick"] ?? key);
            var fullNick = $"{nick}#{(int?)row["tag"] ?? 1000:D4}";
            var id = settings.EntryPoint + Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("neighbour:" + fullNick)));
            var added = tx.InsertIfAbsent("users", "id_user, public_id, nick, full_nick, avatar, jewel, level, first_session, last_connection, is_neighbour",
                id, Accounts.NewPublicId(), nick, fullNick, (string?)row["avatar"] ?? "defaultAvatar", (string?)row["jewel"] ?? "ruby", (int?)row["level"] ?? 1, now, now, 1);
            if (added == 0)
                continue;
            foreach (var (card, quantity) in row["cards"] as JObject ?? [])
                items.Add(tx, id, card, (int?)quantity ?? 0);
        }
    }

    /// <summary>Neighbours accept the player's requests that have waited long enough.</summary>
    public void Act(IStoreTransaction tx, string user, long now)
    {
        var due = tx.Query("""
            SELECT i.to_id FROM invitations i JOIN users u ON u.id_user = i.to_id
            WHERE i.from_id = @p0 AND u.is_neighbour = 1 AND i.time + @p1 <= @p2
            """, user, settings.NeighbourReplySeconds, now);
        foreach (var row in due)
        {
            var neighbour = row.Text("to_id");
            if (friendships.Count(tx, user) >= data.MaxFriends)
                break;
            friendships.Make(tx, user, neighbour, now);
            inbox.DeleteFrom(tx, neighbour, user, Inbox.FriendRequest);
        }
        if (settings.NeighbourRequests)
            AskOncePerDay(tx, user, now);
    }

    private void AskOncePerDay(IStoreTransaction tx, string user, long now)
    {
        var day = now / 86_400;
        if ((long?)accounts.Profile(tx, user)["neighbour_request_day"] == day || friendships.Count(tx, user) >= data.MaxFriends)
            return;
        var strangers = tx.Query("""
            SELECT u.id_user, u.full_nick, u.avatar FROM users u
            WHERE u.is_neighbour = 1
              AND NOT EXISTS (SELECT 1 FROM friends f WHERE f.id_user = @p0 AND f.friend_id = u.id_user)
              AND NOT EXISTS (SELECT 1 FROM invitations i WHERE (i.from_id = @p0 AND i.to_id = u.id_user) OR (i.from_id = u.id_user AND i.to_id = @p0))
            ORDER BY u.id_user
            """, user);
        accounts.UpdateProfile(tx, user, profile => profile["neighbour_request_day"] = day);
        if (strangers.Count == 0)
            return;
        var neighbour = strangers[random.Next(0, strangers.Count)];
        friendships.Invite(tx, neighbour.Text("id_user"), user, now);
        inbox.FileFriendRequest(tx, user, neighbour.Text("id_user"), neighbour.Text("full_nick"), neighbour.Text("avatar"), now);
    }
}
