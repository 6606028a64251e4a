/*
 * Runs friend requests and inbox messages from client devices against a local game server. xUnit
 * builds a new instance for each test, so InitializeAsync gives every test its own server and
 * DisposeAsync stops it. Client calls answer through callbacks, so a test starts a call and then
 * drives the device with RunUntil until one of them has fired; Run wraps this for the friend
 * calls. Inbox messages come either from another device's friend request or from FileMessage,
 * which writes on the server directly, and a device sees them only after a refresh.
 */
using Duskwold.GameServer.Players;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Entities.Social;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Entities;

/// <summary>Friends and the inbox between real devices and the local game server.</summary>
public class SocialTests : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before the test body, so Device and
    /// FileMessage may use it without a check.
    /// </summary>
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Each call makes a separate client on the shared server, which is how one test plays two
    /// people. The caller disposes it.
    /// </summary>
    private EntityClient Device() => new(_server, new DIFriendsInstaller(), new InboxBinding());

    private sealed class InboxBinding : Duskwold.Engine.Injection.Installer
    {
        /// <summary>
        /// AsSingle makes every resolve on a device return the same inbox, so messages brought in
        /// through one reference are seen through another.
        /// </summary>
        public override void InstallBindings() => Container.Bind<IInBoxSystem>().To<CoreInBoxSystem>().AsSingle();
    }

    /// <summary>
    /// Turns a callback operation into a plain result: null when the success callback fired,
    /// otherwise the error code. The operation receives the two callbacks and must pass both on,
    /// since the wait ends only when one of them sets done.
    /// </summary>
    private static int? Run(EntityClient device, Action<Action, Action<int>> operation)
    {
        var done = false;
        int? failure = null;
        operation(() => done = true, code => { failure = code; done = true; });
        device.RunUntil(() => done);
        return failure;
    }

    /// <summary>Anna asks Bert to be friends; Bert's refresh brings the request into his inbox.</summary>
    private static (string AnnaNick, string BertNick, Message Request) AskBert(EntityClient anna, EntityClient bert)
    {
        // Both players need a nick first, because the friend calls address people by nick.
        anna.Nick("Anna");
        var bertNick = bert.Nick("Bert");
        Assert.Null(Run(anna, (ok, fail) => anna.Resolve<FriendsSystem>().InviteFriend(bertNick, ok, fail)));
        Assert.Null(Run(bert, (ok, fail) => bert.Resolve<FriendsSystem>().RefreshFriends(ok, fail)));
        var inbox = bert.Resolve<IInBoxSystem>();
        // Single also checks that the refresh brought exactly one message; none or two would throw
        // here.
        var request = inbox.GetMessage(inbox.GetMessagesIds().Single())!;
        Assert.Equal(Message.MessageType.FRIEND_REQUEST.ToString(), request.type);
        // The sender's nick is taken from the request itself, so the tests answer with the name
        // Bert's device was really given.
        return (request.body.extra["sender"], bertNick, request);
    }

    [Fact]
    public void A_friend_request_travels_to_the_other_device_and_its_acceptance_makes_them_friends()
    {
        using var anna = Device();
        using var bert = Device();
        var (annaNick, bertNick, request) = AskBert(anna, bert);
        var annaFriends = anna.Resolve<FriendsSystem>();
        var bertFriends = bert.Resolve<FriendsSystem>();
        var inbox = bert.Resolve<IInBoxSystem>();
        // The first invitation is still unanswered, so a repeat is refused as pending. After the
        // acceptance below, the same call is refused as already friends, which shows Anna's side
        // changed too.
        Assert.Equal(ErrorCodes.FriendsUserAlreadyPending, Run(anna, (ok, fail) => annaFriends.InviteFriend(bertNick, ok, fail)));

        Assert.Null(Run(bert, (ok, fail) => bertFriends.AcceptFriend(annaNick, request.id, ok, fail)));
        // No refresh comes between the acceptance and this check, so the message must leave the
        // device's inbox with the reply.
        Assert.Empty(inbox.GetMessagesIds());
        Assert.Equal(ErrorCodes.FriendsUserAlreadyFriend, Run(anna, (ok, fail) => annaFriends.InviteFriend(bertNick, ok, fail)));
        Assert.Null(Run(anna, (ok, fail) => annaFriends.DeleteFriends([bertNick], ok, fail)));
        // The first removal ended the friendship, so repeating it reports that the two are not
        // friends.
        Assert.Equal(ErrorCodes.FriendsNotFriends, Run(anna, (ok, fail) => annaFriends.DeleteFriends([bertNick], ok, fail)));
    }

    /// <summary>Declining names the request's sender and its inbox message: the message goes with the reply, and the
    /// request can no longer be accepted.</summary>
    [Fact]
    public void A_declined_request_leaves_the_inbox_and_can_no_longer_be_accepted()
    {
        using var anna = Device();
        using var bert = Device();
        var (annaNick, _, request) = AskBert(anna, bert);
        var bertFriends = bert.Resolve<FriendsSystem>();

        Assert.Null(Run(bert, (ok, fail) => bertFriends.CancelFriend(annaNick, request.id, ok, fail)));
        Assert.Empty(bert.Resolve<IInBoxSystem>().GetMessagesIds());
        // Uses the same nick and message id as the decline, so only the request's changed state
        // can explain the refusal.
        Assert.Equal(ErrorCodes.FriendsUserNotPending, Run(bert, (ok, fail) => bertFriends.AcceptFriend(annaNick, request.id, ok, fail)));
    }

    /// <summary>
    /// With null callbacks nothing tells the test when the call has finished. The proof is
    /// indirect: a second invitation, which is waited for, finds the first one pending.
    /// </summary>
    [Fact]
    public void An_operation_with_no_callbacks_still_reaches_the_server()
    {
        using var anna = Device();
        using var bert = Device();
        anna.Nick("Anna");
        var bertNick = bert.Nick("Bert");
        anna.Resolve<FriendsSystem>().InviteFriend(bertNick, null, null);
        Assert.Equal(ErrorCodes.FriendsUserAlreadyPending,
            Run(anna, (ok, fail) => anna.Resolve<FriendsSystem>().InviteFriend(bertNick, ok, fail)));
        // The pending request runs from Anna to Bert, so Anna has none from Bert to accept, and
        // the message id names no message either.
        Assert.Equal(ErrorCodes.FriendsUserNotPending,
            Run(anna, (ok, fail) => anna.Resolve<FriendsSystem>().AcceptFriend(bertNick, "MSG-none", ok, fail)));
    }

    /// <summary>
    /// A null result means the success callback ran: an empty list is a valid request, not an
    /// error.
    /// </summary>
    [Fact]
    public void Removing_no_friends_is_an_empty_list_the_server_accepts()
    {
        using var anna = Device();
        anna.Nick("Anna");
        Assert.Null(Run(anna, (ok, fail) => anna.Resolve<FriendsSystem>().DeleteFriends([], ok, fail)));
    }

    /// <summary>The server files a message of the type, keyed by its type, with the prizes given, in the device's inbox.</summary>
    private string FileMessage(EntityClient device, string type, params JObject[] loot)
    {
        var inboxes = _server.Service<Inbox>();
        // Files the message inside a server transaction and returns its id. The device is not
        // told, so a test must call Refresh before it can claim or delete the message.
        return _server.Transaction(tx => inboxes.File(tx, device.User.id_user, "SYSTEM", type, new JObject
        {
            ["text"] = new JObject { ["translate"] = true, ["key"] = type, ["translations"] = new JObject() },
            ["loot"] = new JArray(loot),
            ["extra"] = new JObject(),
        }, _server.Clock.Now));
    }

    [Fact]
    public void A_message_is_claimed_once_and_its_prizes_reach_the_player()
    {
        using var device = Device();
        var id = FileMessage(device, "REWARDS", new JObject { ["type"] = "RESOURCES", ["json"] = "gems", ["value"] = 25, ["highlight"] = false });
        var inbox = device.Resolve<IInBoxSystem>();
        // Read before the claim, so the checks compare against the real starting balance plus 25
        // instead of a fixed total.
        var gems = device.User.resources["gems"].Value;

        CallInBoxClaim? claimed = null, refused = null;
        var done = false;
        // Both callbacks end the wait, so a failed refresh shows up as a missing id in the next
        // check.
        inbox.Refresh(_ => done = true, _ => done = true);
        device.RunUntil(() => done);
        Assert.Equal([id], inbox.GetMessagesIds());
        inbox.Claim(id, call => claimed = call, call => refused = call);
        device.RunUntil(() => claimed != null || refused != null);
        Assert.NotNull(claimed);
        Assert.Equal(("gems", 25), (claimed!.prizes.Single().json, claimed.prizes.Single().value));
        Assert.Equal(gems + 25, device.User.resources["gems"].Value);

        // Must be cleared before the second claim, or the wait would end at once on the first
        // reply. The refusal is still null from the first round.
        claimed = null;
        inbox.Claim(id, call => claimed = call, call => refused = call);
        device.RunUntil(() => claimed != null || refused != null);
        // The second claim is refused for having no rewards, not as an unknown message, so
        // claiming spends the prizes without removing the message. The balance stays at plus 25.
        Assert.Equal(ErrorCodes.InBoxMessageHasNoRewards, refused!.errorCode);
        Assert.Equal(gems + 25, device.User.resources["gems"].Value);
    }

    [Fact]
    public void A_deleted_message_leaves_the_inbox_and_the_count_follows_the_replies()
    {
        using var device = Device();
        var id = FileMessage(device, "MESSAGE");
        var inbox = device.Resolve<IInBoxSystem>();
        // The server already holds the message, yet the count is 0, because it is taken from what
        // the device has received so far.
        Assert.Equal(0, inbox.GetMessageCount());
        var done = false;
        inbox.Refresh(_ => done = true, _ => done = true);
        device.RunUntil(() => done);
        Assert.Equal([id], inbox.GetMessagesIds());
        Assert.Equal(1, inbox.GetMessageCount());

        CallInBoxDelete? deleted = null, refused = null;
        inbox.Delete(id, call => deleted = call, call => refused = call);
        device.RunUntil(() => deleted != null || refused != null);
        Assert.NotNull(deleted);
        Assert.Empty(inbox.GetMessagesIds());
        Assert.Equal(0, inbox.GetMessageCount());

        // Cleared for the same reason as in the claim test: an old reply would end the next wait
        // immediately.
        deleted = null;
        inbox.Delete(id, call => deleted = call, call => refused = call);
        device.RunUntil(() => deleted != null || refused != null);
        Assert.Equal(ErrorCodes.InBoxMessageNotFound, refused!.errorCode);
    }

    [Fact]
    public void Sorted_ids_follow_expiration_and_a_missing_message_is_logged()
    {
        using var device = Device();
        // Writes straight into the device's model, so no refresh is needed. The later expiration
        // goes in first, so insertion order (200, 100) and sorted order (100, 200) differ.
        var messages = device.Dynamic.GetInbox().messages;
        messages["late"] = new Message { id = "late", expiration = 200 };
        messages["soon"] = new Message { id = "soon", expiration = 100 };
        var inbox = (CoreInBoxSystem)device.Resolve<IInBoxSystem>();
        Assert.Equal(["late", "soon"], inbox.GetMessagesIds());
        Assert.Equal(["soon", "late"], inbox.GetSortedMessagesIds());
        using var log = new LogCapture();
        Assert.Null(inbox.GetMessage("gone"));
        Assert.Equal(["#InBox# The InBoxModel does not contains a message with key: gone"], log.Errors);
    }

    [Fact]
    public void A_friend_call_that_cannot_reach_the_server_fails_with_the_connection_code()
    {
        // The predicate picks out the refresh request by the end of its path, and that call then
        // fails as unreachable. The inbox binding is left out, as this refresh gets by without it.
        using var device = new EntityClient(_server, request => request.RequestUri!.AbsolutePath.EndsWith("Friends/Refresh"), new DIFriendsInstaller());
        Assert.Equal(ErrorCodes.ConnectionError, Run(device, (ok, fail) => device.Resolve<FriendsSystem>().RefreshFriends(ok, fail)));
    }
}
