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
/// who is not yet a friend asks the player, so a new village has someone knocking. Neighbour friends trade too: they
/// answer the player's proposals after a while (yes when they hold what is asked), collect the player's answers to
/// theirs at once, and one of them proposes a card the player lacks for purple scales once a day. The six are every
/// player's neighbours, so a card one gives away is made up again at once to the number it was seeded with: every
/// player trades with neighbours who hold what they were given, however others traded before.
/// </summary>
public sealed class Neighbours(GameServerSettings settings, GameData data, Friendships friendships, Inbox inbox, CardItems items,
    Accounts accounts, Exchanges exchanges, IRandomSource random)
{
    public void Seed(IStoreTransaction tx, long now)
    {
        foreach (var (id, nick, fullNick, row) in Seeded())
        {
            var added = tx.InsertIfAbsent("users", "id_user, public_id, nick, full_nick, avatar, jewel, level, first_session, last_connection, is_neighbour",
                id, Accounts.NewPublicId(), nick, fullNick, (string?)row["avatar"] ?? "defaultAvatar", (string?)row["jewel"] ?? "ruby", (int?)row["level"] ?? 1, now, now, 1);
            if (added == 0)
                continue;
            foreach (var (card, quantity) in row["cards"] as JObject ?? [])
                items.Add(tx, id, card, (int?)quantity ?? 0);
        }
    }

    /// <summary>The neighbours of the server table: each one's user id, nick, full nick and row.</summary>
    private IEnumerable<(string Id, string Nick, string FullNick, JObject Row)> Seeded()
    {
        foreach (var (key, value) in data.ServerTable("neighbours"))
        {
            if (value is not JObject row)
                continue;
            var nick = NickRules.Normalise((string?)row["nick"] ?? key);
            var fullNick = $"{nick}#{(int?)row["tag"] ?? 1000:D4}";
            yield return (settings.EntryPoint + Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("neighbour:" + fullNick))), nick, fullNick, row);
        }
    }

    /// <summary>Makes a neighbour's card up to the number it was seeded with, after the neighbour gave one away.</summary>
    private void Restock(IStoreTransaction tx, string neighbour, string card)
    {
        var seeded = Seeded().Where(n => n.Id == neighbour).Select(n => (int?)n.Row["cards"]?[card]).FirstOrDefault() ?? 0;
        var held = tx.ScalarLong("SELECT coalesce(sum(quantity), 0) FROM items WHERE id_user = @p0 AND template_id = @p1", neighbour, card);
        if (held < seeded)
            items.Add(tx, neighbour, card, (int)(seeded - held));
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
        Trade(tx, user, now);
    }

    private void Trade(IStoreTransaction tx, string user, long now)
    {
        var answered = tx.Query("""
            SELECT e.* FROM exchanges e JOIN users u ON u.id_user = e.receiver
            WHERE e.sender = @p0 AND e.state = @p1 AND u.is_neighbour = 1 AND e.created + @p2 <= @p3
            """, user, Exchanges.Open, settings.NeighbourExchangeReplySeconds, now);
        foreach (var exchange in answered)
        {
            if (!exchanges.Accept(tx, exchange, now))
                exchanges.Reject(tx, exchange, now);
            else if (exchange.Text("need_type") == Exchanges.Card)
                Restock(tx, exchange.Text("receiver"), exchange.Text("need_id"));
        }
        foreach (var row in tx.Query("""
                     SELECT e.sender FROM exchanges e JOIN users u ON u.id_user = e.sender
                     WHERE e.receiver = @p0 AND e.state <> @p1 AND u.is_neighbour = 1
                     """, user, Exchanges.Open))
            exchanges.Claim(tx, row.Text("sender"), user);
        if (settings.NeighbourExchanges)
            ProposeOncePerDay(tx, user, now);
    }

    /// <summary>A neighbour friend with no exchange under way offers one of its spare cards the player lacks for purple scales.</summary>
    private void ProposeOncePerDay(IStoreTransaction tx, string user, long now)
    {
        var day = now / 86_400;
        if ((long?)accounts.Profile(tx, user)["neighbour_exchange_day"] == day)
            return;
        var spares = tx.Query("""
            SELECT i.id_user, i.template_id FROM items i
            JOIN friends f ON f.friend_id = i.id_user AND f.id_user = @p0
            JOIN users u ON u.id_user = i.id_user AND u.is_neighbour = 1
            WHERE i.quantity >= 2
              AND NOT EXISTS (SELECT 1 FROM items mine WHERE mine.id_user = @p0 AND mine.template_id = i.template_id AND mine.quantity > 0)
              AND NOT EXISTS (SELECT 1 FROM exchanges e WHERE (e.sender = @p0 AND e.receiver = i.id_user) OR (e.sender = i.id_user AND e.receiver = @p0))
            ORDER BY i.id_user, i.template_id
            """, user);
        if (spares.Count == 0)
            return;
        accounts.UpdateProfile(tx, user, profile => profile["neighbour_exchange_day"] = day);
        var spare = spares[random.Next(0, spares.Count)];
        var scales = exchanges.AmountOf(Exchanges.PurpleScales);
        if (exchanges.Propose(tx, spare.Text("id_user"), user, new Exchanges.Side(Exchanges.Card, spare.Text("template_id"), 1),
                new Exchanges.Side(Exchanges.PurpleScales, Exchanges.PurpleScales, scales), now))
            Restock(tx, spare.Text("id_user"), spare.Text("template_id"));
    }

    private void AskOncePerDay(IStoreTransaction tx, string user, long now)
    {
        var day = now / 86_400;
        // A list of waiting requests that strangers filled does not keep the neighbours out: one asks a day at most.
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
