/*
 * Sends goal and ad reports through a connection whose HTTP answers are scripted, then reads back
 * the JSON each request carried. Start scripts two successful answers, so a test can cover up to
 * two requests; a further one would fail as a network error. Each test runs the harness until the
 * expected number of requests is recorded, and only then reads them.
 */
using System.Net;
using Duskwold.Server.Progress;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Server;

public class ProgressGoalsTests
{
    /// <summary>
    /// The JSON is the first form field. The body is split before it is decoded, because an '&amp;'
    /// inside the JSON is still escaped at that point and cannot cut it short.
    /// </summary>
    private static JObject Sent(ScriptedHttpHandler.RecordedRequest request) =>
        JObject.Parse(WebUtility.UrlDecode(request.Body.Split('&')[0]["data=".Length..]));

    private static (ConnectionHarness Harness, ScriptedHttpHandler Http, IProgressGoalsSystem Goals) Start()
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""").Reply("""{"result":1}""");
        var harness = new ConnectionHarness(http, installers: [new ProgressGoalsModuleInstaller()]);
        return (harness, http, harness.Resolve<IProgressGoalsSystem>());
    }

    [Fact]
    public void Goal_and_event_reports_leave_empty_values_out_and_carry_the_players_tag_and_app_version()
    {
        var (harness, http, goals) = Start();
        using var _ = harness;
        goals.SendGoal("_START");
        // Values keep their positions: "two" stays player_tag_2 and "four" stays player_tag_4,
        // although the values around them are left out.
        goals.SendEventCompletedWithExtraData("EVENT_7", "", "two", "", "four", null, null);
        harness.RunUntil(() => http.Requests.Count == 2);

        var goal = Sent(http.Requests[0]);
        Assert.Equal(["goal", "player_tag_1", "app_version", "session"], goal.Properties().Select(p => p.Name).Take(4));
        Assert.Equal(("_START", "default"), ((string)goal["goal"]!, (string)goal["player_tag_1"]!));
        var completed = Sent(http.Requests[1]);
        Assert.EndsWith("ProgressGoal/EventGoalCompleted", http.Requests[1].Url);
        Assert.Equal("two", (string)completed["player_tag_2"]!);
        Assert.Equal("four", (string)completed["player_tag_4"]!);
        Assert.Null(completed["player_tag_3"]);
        Assert.Null(completed["extra_body"]);
    }

    [Fact]
    public void A_watched_video_reports_its_revenue_as_a_full_number_and_an_empty_extra_text()
    {
        var (harness, http, goals) = Start();
        using var _ = harness;
        goals.SendAdViewed(0.0123456789012345, "");
        harness.RunUntil(() => http.Requests.Count == 1);

        var sent = Sent(http.Requests[0]);
        Assert.Equal(0.0123456789012345, (double)sent["revenue"]!);
        // Unlike an empty tag, an empty extra text is sent.
        Assert.Equal("", (string)sent["extra_info"]!);
    }
}
