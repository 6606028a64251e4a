/*
 * Feeds JSON replies into a reply object that holds an injected ranking controller, then asks that
 * controller what it stored and whether each ranking has expired. Make builds the container, the
 * reply and the JSON reader, and Ranking writes the text of a reply with one ranking. The
 * container has to inject the reply before any JSON is read, because the JSON fills the controller
 * already sitting there. The later tests move the engine's clock or change the settings to find
 * where a ranking stops being fresh.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Rankings.Installer;
using Duskwold.Modules.Rankings.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Rankings;

namespace Duskwold.Tests.Modules.Rankings;

/// <summary>How replies fill the event's rankings: each ranking received replaces its own whole, the others stay.</summary>
public class RankingControllerTests
{
    /// <summary>
    /// Stands for a server reply: the container sets the private field, and the property has no
    /// setter, so "rankingData" in the JSON lands in the injected controller.
    /// </summary>
    private sealed class Reply
    {
        [Inject] private DuskwoldRankingController _rankingData = null!;

        public DuskwoldRankingController rankingData => _rankingData;
    }

    /// <summary>
    /// A test that needs time to pass hands in its engine's Time; otherwise the controller gets a
    /// new Time that nothing here advances.
    /// </summary>
    private static (Reply Reply, JsonSystem Json) Make(Time? time = null)
    {
        var container = new DiContainer();
        container.BindInstance(time ?? new Time());
        container.BindInstance(new Duskwold.Server.Rankings.RankingSettings());
        container.BindInstance(new CallFactory());
        container.Bind<DuskwoldRankingController>().AsSingle();
        var reply = new Reply();
        container.Inject(reply);
        return (reply, new JsonSystem(new JsonTypeBinder()));
    }

    /// <summary>
    /// The rows go between the brackets as raw JSON, so an empty string gives an empty ranking that
    /// still carries its position and score.
    /// </summary>
    private static string Ranking(string id, int position, int score, string rows) =>
        "{\"rankingData\":{\"rankings\":{\"" + id + "\":{\"ranking\":[" + rows + "],\"position\":" + position + ",\"score\":" + score + "}}}}";

    [Fact]
    public void A_reply_replaces_the_rankings_it_carries_and_keeps_the_others()
    {
        var (reply, json) = Make();
        json.PopulateObject(Ranking("rotating_event_world_R_upper", 3, 50, """{"id_user":"a","nick":"ANNA#1","avatar_character":"x","ranking_score":60}"""), reply);
        json.PopulateObject(Ranking("rotating_event_world_R", 4, 50,
            """{"id_user":"b","nick":"BERT#2","avatar_character":"y","RankingScore":"12.5"},{"id_user":"c","nick":"CARA#3","avatar_character":"z","RankingScore":"lots"}"""), reply);

        var main = reply.rankingData.GetRanking("rotating_event_world_R")!;
        Assert.Equal((4, 2), (main.position, main.GetRankingCount()));
        // The score is also read from "RankingScore" as text: "12.5" becomes 12.5, while "lots" is
        // no number and becomes 0, with its row kept.
        Assert.Equal([12.5, 0.0], main.Select(r => r.ranking_score));
        Assert.Equal(3, reply.rankingData.GetRanking("rotating_event_world_R_upper")!.position);
        Assert.False(reply.rankingData.IsRankingExpired("rotating_event_world_R"));
        // An id that no reply has named counts as expired.
        Assert.True(reply.rankingData.IsRankingExpired("rotating_event_world_R_lower"));
    }

    [Fact]
    public void A_ranking_a_reply_names_empty_is_dropped_and_counts_as_received()
    {
        var (reply, json) = Make();
        json.PopulateObject(Ranking("rotating_event_world_R_upper", 3, 50, """{"id_user":"a","nick":"ANNA#1","avatar_character":"x","ranking_score":60}"""), reply);
        // An explicit null removes the stored ranking but still marks the id as just received, so
        // it reads as not expired although there is nothing to get.
        json.PopulateObject("""{"rankingData":{"rankings":{"rotating_event_world_R_upper":null}}}""", reply);

        Assert.Null(reply.rankingData.GetRanking("rotating_event_world_R_upper"));
        Assert.False(reply.rankingData.IsRankingExpired("rotating_event_world_R_upper"));
    }

    /// <summary>A received ranking stays fresh for the settings' 1,800 s of the app's running time, and no longer.</summary>
    [Theory]
    [InlineData(1799, false)]
    [InlineData(1800, true)]
    public void A_received_ranking_expires_once_its_freshness_has_run_out(double seconds, bool expired)
    {
        using var engine = new EngineLoop();
        var (reply, json) = Make(engine.Time);
        json.PopulateObject(Ranking("rotating_event_world_R", 1, 5, ""), reply);

        // The ranking arrived before this frame, so its age equals the frame's length: 1799 is
        // still fresh, and 1800 has already expired.
        engine.RunFrame(seconds);

        Assert.Equal(expired, reply.rankingData.IsRankingExpired("rotating_event_world_R"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0f, true)]
    public void The_ranking_module_binds_how_long_a_received_ranking_stays_fresh(float? expirationDuration, bool expiredAtOnce)
    {
        var container = new DiContainer();
        container.BindInstance(new Time());
        container.BindInstance(new CallFactory());
        // Only Time and the call factory are bound by hand, so the settings and the controller
        // have to come from the installer.
        container.Install(new RankingsModuleInstaller());
        var settings = container.Resolve<RankingSettings>();
        Assert.Equal(RankingSettings.DefaultExpirationDuration, settings.expirationDuration);
        // Changes the same settings instance the controller is given. With a duration of 0 and a
        // clock that stands still, an age of 0 already reaches the limit; null keeps the default,
        // which leaves the ranking fresh.
        if (expirationDuration is { } seconds) settings.expirationDuration = seconds;
        var reply = new Reply();
        container.Inject(reply);

        new JsonSystem(new JsonTypeBinder()).PopulateObject(Ranking("rotating_event_world_R", 1, 5, ""), reply);

        Assert.Equal(expiredAtOnce, reply.rankingData.IsRankingExpired("rotating_event_world_R"));
    }
}
