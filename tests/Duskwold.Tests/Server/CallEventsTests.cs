/*
 * Follows calls through the engine to see what their events leave in analytics and which error
 * reports go back to the server. Scripted replies drive calls to success, server failure, a proxy
 * page or unreadable JSON, and the tests then read the design events and errors recorded by the
 * harness. The route name made from the command ties these together, as it labels the design
 * events either as their name or as their last category.
 */
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Calls.User;

namespace Duskwold.Tests.Server;

/// <summary>What the call events leave in analytics, and the error report sent back to the server.</summary>
public class CallEventsTests
{
    /// <summary>
    /// A leading slash is dropped before the rest are replaced, so "/Quests/Claim" gives
    /// "QUESTS_CLAIM" with no underscore in front.
    /// </summary>
    [Theory]
    [InlineData("/Quests/Claim", "QUESTS_CLAIM")]
    [InlineData("User/Login", "USER_LOGIN")]
    [InlineData("/BuildingService/LevelUp", "BUILDINGSERVICE_LEVELUP")]
    public void The_route_name_is_the_command_in_capitals_with_underscores(string command, string name) =>
        Assert.Equal(name, WebCallJsonEngineEventsHandler.RouteName(command));

    [Fact]
    public void A_successful_call_reaches_analytics_without_its_session()
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1,"session":"SECRET-2","message":"ok"}""");
        using var harness = new ConnectionHarness(http);
        // One secret goes out with the call and another comes back in the reply, so the sent and
        // the received text are each checked for their own.
        harness.Settings.session = "SECRET-1";
        var done = false;
        harness.Create<CallInBoxRefresh>().Call(_ => done = true);
        // Waits for the two design events as well as the callback, which alone does not tell that
        // analytics has been reached.
        harness.RunUntil(() => done && harness.Analytics.Designs.Count() >= 2);

        var started = harness.Analytics.Designs.Single(d => d.Categories!.Contains("Started"));
        var success = harness.Analytics.Designs.Single(d => d.Categories!.Contains("Success"));
        Assert.Equal("INBOX_REFRESH", started.Name);
        Assert.Equal(["Server", "Calls", "Success"], success.Categories);
        Assert.DoesNotContain("SECRET", started.Parameters!["Sent"]);
        Assert.DoesNotContain("SECRET", success.Parameters!["Received"]);
        Assert.Contains("\"message\":\"ok\"", success.Parameters["Received"]);
    }

    /// <summary>
    /// A null name marks a quiet code, which must leave neither a design event nor a failed
    /// assertion. Code 7 shows the fallback for a code that gets no name of its own.
    /// </summary>
    [Theory]
    [InlineData(1901, null)]
    [InlineData(99, null)]
    [InlineData(5, "ErrorDownloadingGameData")]
    [InlineData(7, "Unknown")]
    public void Server_failures_are_named_by_their_code_except_the_quiet_ones(int code, string? name)
    {
        var http = new ScriptedHttpHandler().Reply($$"""{"result":2,"errorCode":{{code}}}""");
        using var harness = new ConnectionHarness(http);
        var failed = false;
        harness.Create<CallEcho>().Call(onFail: _ => failed = true);
        harness.RunUntil(() => failed);
        // For the quiet codes the test proves an absence, so it lets two more frames pass before
        // looking.
        harness.RunFrames(2);

        var failures = harness.Analytics.Designs.Where(d => d.Categories!.Contains("Server Failure")).ToList();
        if (name == null)
        {
            Assert.Empty(failures);
            Assert.DoesNotContain(harness.Analytics.Errors, e => e.Name == "ASSERTION_FAILED");
        }
        else
        {
            Assert.Equal(name, Assert.Single(failures).Name);
            Assert.Equal(["Server", "Calls", "Server Failure", "ECHO"], failures[0].Categories);
        }
    }

    [Fact]
    public void A_proxy_page_is_asserted_and_sent_with_the_fixed_reply_under_its_route()
    {
        var http = new ScriptedHttpHandler().Reply("<HTML><BODY>blocked</BODY></HTML>");
        using var harness = new ConnectionHarness(http);
        var failed = false;
        harness.Create<CallEcho>().Call(onFail: _ => failed = true);
        harness.RunUntil(() => failed && harness.Analytics.Designs.Any(d => d.Name == CallProxyErrorEvent.PROXY_ERROR));

        var proxy = harness.Analytics.Designs.Single(d => d.Name == CallProxyErrorEvent.PROXY_ERROR);
        Assert.Equal(["Server", "Calls", "Proxy Error", "ECHO"], proxy.Categories);
        // What is recorded is the fixed text, not the page that the proxy sent back.
        Assert.Equal(CallProxyErrorEvent.PROXY_REPLY, proxy.Parameters!["Received"]);
        Assert.Contains(harness.Analytics.Errors,
            e => e.Name == "ASSERTION_FAILED" && e.Message.StartsWith("Server call echo failed due to proxy or ISP error.", StringComparison.Ordinal));
    }

    [Fact]
    public void Unreadable_replies_are_reported_once_per_route_and_never_about_the_report_itself()
    {
        // Twice as many broken replies are scripted as should be used, so a report that went on to
        // report itself would find replies to feed on and raise the request count.
        var http = new ScriptedHttpHandler();
        for (var i = 0; i < 6; i++)
            http.Reply("""{"result":1,"message":{""");
        using var harness = new ConnectionHarness(http);
        var ended = 0;
        harness.Create<CallEcho>().Call(_ => ended++, _ => ended++);
        harness.Create<CallEcho>().Call(_ => ended++, _ => ended++);
        harness.RunUntil(() => ended == 2);
        // Three client errors are expected: one for each echo and one for the report, whose own
        // reply is unreadable as well.
        harness.RunUntil(() => harness.Events.OfType<CallClientErrorEvent>().Count() == 3);
        harness.RunFrames(30);

        // Two echoes and a single report. The second echo fails on a route already reported, and
        // the report's failure sends nothing more, although all three failures still reach
        // analytics.
        Assert.Equal(3, http.Requests.Count);
        Assert.Single(http.Requests, r => r.Url.EndsWith("User/DeserializationError"));
        Assert.Equal(3, harness.Analytics.Errors.Count(e => e.Name.StartsWith("CLIENT_ERROR_")));
    }
}
