/*
 * Checks that the installer's bindings replace the stock removal call with the game's own, and
 * that this call sends the nicknames as one JSON string holding an array, not as a JSON array.
 */
using System.Net;
using Duskwold.Modules.Friends.Installer;
using Duskwold.Modules.Friends.Services;
using Duskwold.Server.Calls.Friends;
using Duskwold.Server.Entities.Social;
using Duskwold.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.Friends;

public sealed class DuskwoldDeleteFriendCallTests
{
    [Theory]
    [InlineData(new[] { "ann", "bob" }, """["ann","bob"]""")]
    [InlineData(new string[0], "[]")]
    public void The_friends_removal_sends_the_nicknames_as_the_text_of_a_json_array(string[] friends, string sent)
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""");
        using var harness = new ConnectionHarness(http, bindings: c => c.Install(new DuskwoldFriendsGameInstaller()));

        var remove = harness.Create<CallRemove>();
        remove.SetNicks(friends);
        remove.Call();
        harness.RunUntil(() => http.Requests.Count == 1);

        Assert.IsType<DuskwoldDeleteFriendCall>(remove);
        Assert.NotNull(harness.Resolve<FriendsSystem>());
        // The body is form-encoded: take the value of its data field, then URL-decode it into
        // JSON. The token's type is checked as well, since a real array would carry the same
        // names.
        var body = http.Requests[0].Body.Split('&').Select(p => p.Split('=')).First(p => p[0] == "data")[1];
        var nicks = JObject.Parse(WebUtility.UrlDecode(body))["nicks"]!;
        Assert.Equal(JTokenType.String, nicks.Type);
        Assert.Equal(sent, (string)nicks!);
    }
}
