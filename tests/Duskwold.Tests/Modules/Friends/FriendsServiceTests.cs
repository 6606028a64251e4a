/*
 * Runs the friends service and its use cases against scripted server replies, with the real
 * installer, inbox service and events emitter. Harness swaps the mail system, the save, the popups
 * and the open screens for recorders that write to _done, and the tests add their callbacks to the
 * same list, so one joined string proves both what happened and in which order. Send maps a row's
 * operation word to a service call, and Sent turns the recorded request back into a short text to
 * compare.
 */
using System.Net;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Friends.Installer;
using Duskwold.Modules.Friends.Services;
using Duskwold.Modules.Friends.UseCases;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;
using Duskwold.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.Friends;

/// <summary>
/// The friends service over the real calls and a scripted server: what each operation sends, and what its success
/// does on the device besides (the mail it files, the save, the friends screens told), in the order it happens; a
/// failure reaches the caller alone, or the connection-error popup when the caller gave no failure callback.
/// </summary>
public sealed class FriendsServiceTests
{
    private readonly List<string> _done = [];

    /// <summary>An open friends screen, writing down what it is told.</summary>
    private sealed class FriendsScreen(List<string> done) : IOpenScreens, IFriendsRefreshMenu
    {
        /// <summary>
        /// Yields this screen just when the menu type asked for is one it implements, and an empty
        /// sequence otherwise.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => new object[] { this }.OfType<T>();

        public void OnManualFriendListRefreshed() => done.Add("friend list refreshed");

        public void OnManualFriendListRefreshAvailable() => done.Add("refresh available");

        public void OnFriendRequestsUpdate() => done.Add("requests updated");

        public void OnFriendshipRewardClaimed() => done.Add("reward claimed");
    }

    private ConnectionHarness Harness(ScriptedHttpHandler http) => new(http, bindings: c =>
    {
        c.Install(new DuskwoldFriendsGameInstaller());
        c.BindInstance<IOpenScreens>(new FriendsScreen(_done)).AsSingle();
        // Friend-request mails are written out with state, nick and avatar, so that the rows can
        // check each; another kind of mail leaves just the word mail.
        c.BindInstance(Port<IMailSystem>("RegisterMail", args => args[0] is IFriendRequestMailModel mail ? $"mail {mail.State} {mail.Nick} {mail.Avatar}" : "mail")).AsSingle();
        c.BindInstance(Port<ISaveService>("Save", _ => "save")).AsSingle();
        c.BindInstance(Port<IPurchasePopups>("ShowConnectionError", args => "connection error " + args[0])).AsSingle();
        c.Bind<IFriendsInboxService>().To<FriendsInboxService>().AsSingle();
        c.Bind<IFriendsEventsListener>().To<FriendsEventsEmitter>().AsSingle();
        c.Bind<IFriendsService>().To<FriendsService>().AsSingle();
        c.Bind<FriendsUseCases>().AsSingle();
    });

    /// <summary>
    /// Builds a recorder for T whose one named method adds a line to _done. The line is made from
    /// the call's arguments at the moment of the call, which keeps its place among the other
    /// effects.
    /// </summary>
    private T Port<T>(string method, Func<object?[], string> what) where T : class
    {
        var port = Recorder.Create<T>([]);
        Recorder.Of(port).Answers[method] = args =>
        {
            _done.Add(what(args));
            return null;
        };
        return port;
    }

    /// <summary>
    /// Most nicks go in as lower case to show that the request carries them in upper case. An
    /// unknown operation word falls through to the deletion, so a misspelt row would test the wrong
    /// call.
    /// </summary>
    private static void Send(IFriendsService friends, string operation, Action onSuccess, Action<int>? onFailure)
    {
        switch (operation)
        {
            case "invite":
                friends.SendFriendRequest("aldric#1000", onSuccess, onFailure);
                break;
            case "accept":
                friends.AcceptFriendRequest("ALDRIC#1000", "m1", onSuccess, onFailure);
                break;
            case "accept a stranger":
                friends.AcceptFriendRequest("BRENNA#1137", "m2", onSuccess, onFailure);
                break;
            case "decline":
                // The message id comes first here, while AcceptFriendRequest takes the nick first;
                // all are strings, so a swap would still compile.
                friends.RejectFriendRequest("m1", "aldric#1000", "avatar_lady", onSuccess, onFailure);
                break;
            case "withdraw":
                friends.WithdrawFriendRequest("aldric#1000", onSuccess, onFailure);
                break;
            default:
                friends.DeleteFriends(["aldric#1000", "brenna#1137"], onSuccess, onFailure);
                break;
        }
    }

    /// <summary>The call sent: its command and its nick or nicks, as the server reads them.</summary>
    private static string Sent(ScriptedHttpHandler.RecordedRequest request)
    {
        // The call's arguments travel as URL-encoded JSON in the form field data.
        var body = request.Body.Split('&').Select(p => p.Split('=')).First(p => p[0] == "data")[1];
        var data = JObject.Parse(WebUtility.UrlDecode(body));
        // Keeps the address from Friends/ onwards; an address without it would throw here, as
        // IndexOf returns -1.
        var command = request.Url[(request.Url.IndexOf("Friends/", StringComparison.Ordinal))..];
        // A single nick is a JSON string and keeps its quotes when written out. Several nicks
        // arrive as text that holds an array, so that text is parsed a second time.
        return command + " " + (data["nick"] ?? JArray.Parse((string)data["nicks"]!)).ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Each row lists the effects in their exact order, with the caller's callback last. An
    /// invitation touches nothing on the device, and a withdrawal tells the screens without mail or
    /// save. The declined mail keeps the nick as the caller wrote it, although the request sends it
    /// in upper case.
    /// </summary>
    [Theory]
    [InlineData("invite", "Friends/Invite \"ALDRIC#1000\"", "done")]
    // the friend the reply put on the list lends the mail its avatar; one missing from it gets the default
    [InlineData("accept", "Friends/Accept \"ALDRIC#1000\"", "mail ACCEPTED ALDRIC#1000 avatar_knight, save, requests updated, done")]
    [InlineData("accept a stranger", "Friends/Accept \"BRENNA#1137\"", "mail ACCEPTED BRENNA#1137 defaultAvatar, save, requests updated, done")]
    [InlineData("decline", "Friends/Cancel \"ALDRIC#1000\"", "mail REJECTED aldric#1000 avatar_lady, save, requests updated, done")]
    [InlineData("withdraw", "Friends/Withdraw \"ALDRIC#1000\"", "requests updated, done")]
    [InlineData("delete", "Friends/Delete [\"ALDRIC#1000\",\"BRENNA#1137\"]", "friend list refreshed, done")]
    public void Each_answered_call_files_its_mail_saves_and_tells_the_friends_screens_as_its_kind_does(string operation, string sent, string done)
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""");
        using var harness = Harness(http);
        // Stands for the friend list after the reply: ALDRIC#1000 is on it and lends its avatar,
        // BRENNA#1137 is not.
        harness.Resolve<DuskwoldGameDynamicModel>().friends.friends["ALDRIC#1000"] = new DuskwoldFriendDynamicModel { Nick = "ALDRIC#1000", Avatar = "avatar_knight" };

        Send(harness.Resolve<IFriendsService>(), operation, () => _done.Add("done"), code => _done.Add("failed " + code));
        // Waiting for a failure too lets an unexpected one end the wait and show up in the
        // comparison below.
        harness.RunUntil(() => _done.Contains("done") || _done.Exists(line => line.StartsWith("failed", StringComparison.Ordinal)));

        Assert.Equal(sent, Sent(Assert.Single(http.Requests)));
        Assert.Equal(done, string.Join(", ", _done));
    }

    [Theory]
    [InlineData("accept", true, "failed 4")]
    [InlineData("accept", false, "connection error 4")]
    [InlineData("delete", false, "connection error 4")]
    public void A_failed_call_reaches_only_its_caller_or_without_one_the_connection_error_popup(string operation, bool callback, string done)
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":2,"errorCode":4}""");
        using var harness = Harness(http);

        Send(harness.Resolve<IFriendsService>(), operation, () => _done.Add("done"), callback ? code => _done.Add("failed " + code) : null);
        harness.RunUntil(() => _done.Count > 0);
        // Further frames give a late second effect, such as a popup after the callback, the time
        // to appear and break the exact match.
        harness.RunFrames(10);

        Assert.Equal(done, string.Join(", ", _done));
    }

    /// <summary>A request is answered by its sender's nick as typed, upper-cased to the nick the server filed; only the
    /// inbox's friend requests count, and one whose own nick is not in upper case is never found: -1, nothing sent.</summary>
    [Fact]
    public void A_request_is_answered_by_its_senders_nick_in_upper_case_and_a_nick_with_no_request_is_refused_unsent()
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""");
        using var harness = Harness(http);
        var inbox = harness.Resolve<DuskwoldGameDynamicModel>().GetInbox().messages;
        void Message(string id, Message.MessageType type, string sender) => inbox[id] = new DuskwoldMessageDynamicModel
        {
            id = id, type = type.ToString(), timestamp = 7, body = new() { extra = { ["sender"] = sender, ["avatar"] = "avatar_" + id } },
        };
        // The exchange from the same sender must be passed over, so the answer has to carry m2 and
        // not m1.
        Message("m1", Duskwold.Server.Model.Message.MessageType.EXCHANGE, "ALDRIC#1000");
        Message("m2", Duskwold.Server.Model.Message.MessageType.FRIEND_REQUEST, "ALDRIC#1000");
        // For BRENNA#1137 neither message will do: m3 has the matching nick but is no friend
        // request, and m4 is a friend request whose nick is in lower case.
        Message("m3", Duskwold.Server.Model.Message.MessageType.MESSAGE, "BRENNA#1137");
        Message("m4", Duskwold.Server.Model.Message.MessageType.FRIEND_REQUEST, "brenna#1137");
        var useCases = harness.Resolve<FriendsUseCases>();

        Assert.Equal(["m2 ALDRIC#1000 avatar_m2 7", "m4 brenna#1137 avatar_m4 7"],
            harness.Resolve<IFriendsService>().GetFriendsInvitations().Select(r => $"{r.MessageId} {r.Nick} {r.Avatar} {r.Timestamp}"));
        // The nick is raised to BRENNA#1137 before the search and so misses m4. The failure comes
        // back within the call, which is why no frame is run before the check.
        useCases.AcceptFriendRequest("brenna#1137", () => _done.Add("done"), code => _done.Add("failed " + code));
        Assert.Equal(["failed -1"], _done);
        Assert.Empty(http.Requests);

        useCases.RejectFriendRequest("aldric#1000", () => _done.Add("done"), code => _done.Add("failed " + code));
        // The refusal already left one line in _done, so the wait is for a second.
        harness.RunUntil(() => _done.Count > 1);

        var request = Assert.Single(http.Requests);
        Assert.Equal("Friends/Cancel \"ALDRIC#1000\"", Sent(request));
        // This is the URL-encoded form of "message_id":"m2"; the case is ignored because the hex
        // digits of an escape may be written either way.
        Assert.Contains("%22message_id%22%3A%22m2%22", request.Body, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("failed -1, mail REJECTED ALDRIC#1000 avatar_m2, save, requests updated, done", string.Join(", ", _done));
    }
}
