using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Friend requests (a "FRIEND_REQUEST" message in the receiver's inbox plus a pending entry on the sender), answers,
/// removals (which close what the two still had proposed to each other) and the friend's card list. Players are named by upper-case full nick; the acting player is always the
/// session's user, and another player's data is shown only to their friends.
/// </summary>
public sealed class FriendRoutes(GameServerSettings settings, GameData data, Friendships friendships, Inbox inbox, Neighbours neighbours, Exchanges exchanges)
    : IRouteGroup
{
    public void Register(RouteTable routes)
    {
        routes.Map("Friends/Invite", Invite);
        routes.Map("Friends/Accept", Accept);
        routes.Map("Friends/Cancel", Cancel);
        routes.Map("Friends/Delete", Delete);
        routes.Map("Friends/Withdraw", Withdraw);
        routes.Map("Friends/Refresh", Refresh);
        routes.Map("Friends/RefreshFriendsAndInbox", Refresh);
        routes.MapReading("/Friends/Inspect", Inspect);
        routes.Map("Friends/SendGift", SendGift);
    }

    private void Invite(CallContext call)
    {
        var (tx, user) = (call.Store, call.UserId);
        var target = Target(call);
        if (target is null || target == user)
            throw CallContext.Refuse(ErrorCodes.FriendsInvalidUser, "no such player");
        var senderNick = friendships.FullNick(tx, user) ?? throw CallContext.Refuse(ErrorCodes.UsedOrInvalidNick, "choose a nick first");
        if (friendships.AreFriends(tx, user, target))
            throw CallContext.Refuse(ErrorCodes.FriendsUserAlreadyFriend, "already friends");
        if (friendships.IsInvited(tx, user, target))
            throw CallContext.Refuse(ErrorCodes.FriendsUserAlreadyPending, "already invited");
        // A request to someone who asked first answers theirs, so no bound on waiting requests stands in its way: a
        // player whose list strangers filled can still be asked by those the player asked.
        if (!friendships.IsInvited(tx, target, user))
            CheckWaiting(call, target);
        CheckRoom(call, target);
        friendships.Invite(tx, user, target, call.Now);
        inbox.FileFriendRequest(tx, target, user, senderNick, (string?)tx.Scalar("SELECT avatar FROM users WHERE id_user = @p0", user) ?? "", call.Now);
        call.WithPlayer = true;
    }

    private void Accept(CallContext call)
    {
        var sender = RequestSender(call);
        CheckRoom(call, sender);
        friendships.Make(call.Store, call.UserId, sender, call.Now);
        inbox.Delete(call.Store, call.UserId, call.Parameters.Text("message_id"));
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Cancel(CallContext call)
    {
        var sender = RequestSender(call);
        friendships.RemoveInvitation(call.Store, sender, call.UserId);
        friendships.RecordDecline(call.Store, sender, call.UserId, call.Now, call.Now - settings.DeclinedRequestSeconds);
        inbox.Delete(call.Store, call.UserId, call.Parameters.Text("message_id"));
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Withdraw(CallContext call)
    {
        var target = Target(call);
        if (target is null || !friendships.RemoveInvitation(call.Store, call.UserId, target))
            throw CallContext.Refuse(ErrorCodes.FriendsUserNotPending, "no request to withdraw");
        inbox.DeleteFrom(call.Store, target, call.UserId, Inbox.FriendRequest);
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Delete(CallContext call)
    {
        foreach (var nick in call.Parameters.TextList("nicks"))
        {
            var friend = friendships.FindByFullNick(call.Store, NickRules.Normalise(nick));
            if (friend is null || !friendships.AreFriends(call.Store, call.UserId, friend))
                throw CallContext.Refuse(ErrorCodes.FriendsNotFriends, "not a friend");
            friendships.Remove(call.Store, call.UserId, friend);
            exchanges.CloseBetween(call.Store, call.UserId, friend, call.Now);
        }
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Refresh(CallContext call)
    {
        neighbours.Act(call.Store, call.UserId, call.Now);
        call.WithPlayer = call.WithDynamicData = true;
    }

    /// <summary>
    /// Files the configured gift ("gift_resources" and "gift_values" of the "config" row) in a friend's inbox, once a
    /// day per friend by the sender's day; the friend claims it like any inbox loot.
    /// </summary>
    private void SendGift(CallContext call)
    {
        var friend = Target(call);
        if (friend is null || !friendships.AreFriends(call.Store, call.UserId, friend))
            throw CallContext.Refuse(ErrorCodes.FriendsNotFriends, "not a friend");
        if (!friendships.RecordGift(call.Store, call.UserId, friend, Accounts.Today(call.Store, call.UserId, call.Now)))
            throw CallContext.Refuse(ErrorCodes.FriendsTodayMaxFriendsReached, "already gifted today");
        inbox.FileGift(call.Store, friend, call.UserId, friendships.FullNick(call.Store, call.UserId) ?? "", data.GiftLoot(), call.Now);
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Inspect(CallContext call)
    {
        // Named by the public id the friends record shows.
        var friend = friendships.FindByPublicId(call.Store, call.Parameters.Text("id"));
        if (friend is null || !friendships.AreFriends(call.Store, call.UserId, friend))
            throw CallContext.Refuse(ErrorCodes.FriendsNotFriends, "not a friend");
        var items = new JObject();
        foreach (var row in call.Store.Query("SELECT id, template_id, quantity FROM items WHERE id_user = @p0 AND quantity > 0 ORDER BY id", friend))
            items[row.Text("id")] = new JObject { ["id"] = row.Text("id"), ["templateid"] = row.Text("template_id"), ["quantity"] = row.Long("quantity") };
        call.Reply["inspectDynamicData"] = new JObject { ["items"] = items };
    }

    private string? Target(CallContext call) => friendships.FindByFullNick(call.Store, NickRules.Normalise(call.Parameters.Text("nick")));

    /// <summary>The sender of a friend request in the player's own inbox, which must be the named player.</summary>
    private string RequestSender(CallContext call)
    {
        var message = inbox.Find(call.Store, call.UserId, call.Parameters.Text("message_id"));
        var sender = Target(call);
        if (message is null || message.Text("type") != Inbox.FriendRequest || sender is null || message.Text("from_id") != sender)
            throw CallContext.Refuse(ErrorCodes.FriendsUserNotPending, "no such request");
        return sender;
    }

    /// <summary>
    /// The bounds on requests waiting for an answer: the receiver's (strangers cannot swell a player's inbox), the
    /// sender's own (one account cannot fill many players' lists), and a request declined lately, which waits before it
    /// may take the place its decline made; the sender is told the same as for a full list, and nothing of the decline.
    /// </summary>
    private void CheckWaiting(CallContext call, string target)
    {
        var (tx, user) = (call.Store, call.UserId);
        if (friendships.DeclinedAfter(tx, user, target, call.Now - settings.DeclinedRequestSeconds))
            throw CallContext.Refuse(ErrorCodes.FriendsOtherMaxPendingReached, "declined lately");
        if (!friendships.HasRoomForRequest(tx, target, settings.MaxPendingFriendRequests))
            throw CallContext.Refuse(ErrorCodes.FriendsOtherMaxPendingReached, "the player has too many requests waiting");
        if (!friendships.HasRoomToAsk(tx, user, settings.MaxSentFriendRequests))
            throw CallContext.Refuse(ErrorCodes.FriendsMaxPendingReached, "too many requests of the player's waiting");
    }

    private void CheckRoom(CallContext call, string other)
    {
        if (friendships.Count(call.Store, call.UserId) >= data.MaxFriends)
            throw CallContext.Refuse(ErrorCodes.FriendsMaxFriendsReached, "friend list full");
        if (friendships.Count(call.Store, other) >= data.MaxFriends)
            throw CallContext.Refuse(ErrorCodes.FriendsOtherMaxFriendsReached, "other friend list full");
    }
}
