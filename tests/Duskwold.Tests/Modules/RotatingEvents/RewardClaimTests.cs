/*
 * Runs the real reward claim service through the connection harness, with scripted HTTP replies
 * and fake popups, reward screens and currency grants. Harness wires these up, Claim makes one
 * claim and pumps the harness until the answer arrives, and the fakes, the error log and the
 * answer all append to _steps. Comparing that list checks the order across components, while the
 * recorded requests show the route and the data sent. Harness must be called before Claim, since
 * it sets the analytics recorder that the popup fake reads.
 */
using System.Net;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.RotatingEvents;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>
/// A step's claim over the real call engine against a scripted server: which route it takes, what it names, and the
/// order the player sees it in (the waiting popup, the gems' analytics before the popup closes, then the hand-out by
/// the step's kind and the answer), or, refused, nothing but the log line and a false answer once the popup is gone.
/// </summary>
public sealed class RewardClaimTests
{
    /// <summary>
    /// Shared by the fakes and the answer callback. It is not cleared between claims, so a test
    /// with two claims sees both in one list. xUnit creates a new instance for each test case, so
    /// cases do not mix.
    /// </summary>
    private readonly List<string> _steps = [];

    /// <summary>The gem resource events sent by the time each waiting popup closed.</summary>
    private readonly List<int> _gemsReportedAtHide = [];

    /// <summary>
    /// Null until Harness has built the connection, because the recorder belongs to the harness
    /// while the fakes that read it are set up earlier. They only look at it when a popup closes.
    /// </summary>
    private RecordingAnalytics? _analytics;

    /// <summary>The open event menu's rewards board, where a resource step's currency flies from.</summary>
    private sealed class Board : IRotatingEventsRewardsBoard
    {
        public SceneObject? RewardsBoardSource { get; } = new("RewardsBoard");
    }

    private readonly Board _board = new();

    /// <summary>
    /// The bindings callback replaces the services around the claim with recording fakes and leaves
    /// the claim service itself real. Session and run id are set afterwards, before any claim is
    /// sent.
    /// </summary>
    private ConnectionHarness Harness(ScriptedHttpHandler http)
    {
        var harness = new ConnectionHarness(http, bindings: c =>
        {
            c.BindCallCreator<CallClaimRegularEventReward>();
            c.BindCallCreator<CallClaimPremiumEventReward>();
            c.BindInstance(Fake.Of<IPurchasePopups>(
                ("ShowWaiting", new Fake.Answer(args => Step("waiting shown", args[0]))),
                ("HideWaiting", new Fake.Answer(args =>
                {
                    // Counts before the continuation runs, so only gems reported up to the moment
                    // of closing are included. The count is cumulative over the whole harness.
                    _gemsReportedAtHide.Add(_analytics!.Events.OfType<ResourceEvent>().Count());
                    return Step("waiting hidden", args[0]);
                }))));
            // The service has to find the board through the listening menus. The grant fake below
            // then checks that the currency's source is this same board's object.
            c.BindInstance(Fake.Of<IOpenScreens>(("GetListeningMenus", new IRotatingEventsRewardsBoard[] { _board })));
            // Hands back a completed task with true, so whoever waits for the flying currency
            // continues at once.
            c.BindInstance(Fake.Of<ICurrencyRewardGrants>(("GiveRewardSimulatePremium", new Fake.Answer(args =>
            {
                var info = (CurrencyRewardCreateInfo)args[0]!;
                Assert.Same(_board.RewardsBoardSource, info.Source);
                _steps.Add($"fly {info.Amount} {info.CurrencyType} from {info.SourceId} as {info.ItemType}/{info.ItemId}");
                return Task.FromResult(true);
            }))));
            // Writes down the prizes it is given and returns no rewards, so the expected text
            // shows that the server's prizes got this far.
            c.BindInstance(Fake.Of<IChestRewardsService>(("CreateChestRewards", new Fake.Answer(args =>
            {
                _steps.Add("prizes " + string.Join(",", ((IEnumerable<GachaPrizesModel>)args[0]!).Select(p => p.type + " " + p.value)));
                return Array.Empty<IChestReward>();
            }))));
            c.BindInstance(Fake.Of<IRewardScreens>(
                ("ShowChestOpening", new Fake.Answer(args => Step($"chest opening {args[0]} as {args[1]}/{args[2]}"))),
                ("ShowRewards", new Fake.Answer(args => Step($"rewards menu as {args[1]}/{args[2]}")))));
            c.Bind<IRotatingEventsRewardsClaimService>().To<RotatingEventsRewardsClaimService>().AsSingle();
        });
        // Lower log levels are left out, otherwise ordinary messages would appear between the
        // expected steps.
        harness.Engine.Log.MessageLogged += entry =>
        {
            if (entry.Level == LogLevel.Error)
                _steps.Add("log " + entry.Message);
        };
        _analytics = harness.Analytics;
        harness.Settings.session = "S-1";
        // the run the server ties the player to, which the client's event record may name otherwise
        harness.Resolve<DuskwoldUserModel>().rotating_event_id = "RUN_7";
        return harness;
    }

    /// <summary>Records a step and runs the continuation it was given, if any.</summary>
    private object? Step(string step, object? continuation = null)
    {
        // The step is recorded before its continuation runs, so steps caused by the continuation
        // come after it in the list. An argument that is not an Action is ignored, and the null
        // returned serves as the fake's answer.
        _steps.Add(step);
        (continuation as Action)?.Invoke();
        return null;
    }

    /// <summary>
    /// The internal id goes in as a separate constructor argument and is not set on the raw model.
    /// </summary>
    private static IRotatingEventRewardStaticModel Reward(string id, string category, string type, string internalId, int amount) =>
        new RotatingEventRewardStaticModel(new RotatingEventRewardGameStaticModel { id = id, category = category, type = type, amount = amount }, internalId);

    /// <summary>
    /// Takes the first form field, drops its data= prefix and decodes the rest as JSON. Splitting
    /// comes before decoding, so an ampersand inside the JSON, still encoded at that point, cannot
    /// cut it short.
    /// </summary>
    private static JObject Sent(ScriptedHttpHandler.RecordedRequest request) =>
        JObject.Parse(WebUtility.UrlDecode(request.Body.Split('&')[0]["data=".Length..]));

    private bool? Claim(ConnectionHarness harness, IRotatingEventRewardStaticModel reward)
    {
        // Three states: null means no answer yet and keeps RunUntil going, while true and false
        // are the service's reply.
        bool? answer = null;
        harness.Resolve<IRotatingEventsRewardsClaimService>().ClaimReward(reward, ok =>
        {
            _steps.Add("answered " + ok);
            answer = ok;
        });
        harness.RunUntil(() => answer != null);
        return answer;
    }

    /// <summary>
    /// Used for every kind of step, and it carries a character prize even for resource steps. Those
    /// expect only the flying currency, which shows that their hand-out comes from the reward's own
    /// type and amount.
    /// </summary>
    private const string Granted = """{"result":1,"prizes":[{"type":"character","value":1}],"player":{"rotating_event_id":"RUN_7"}}""";

    /// <summary>
    /// The category picks the route and the item id, the type picks the hand-out: RESOURCE flies
    /// from the board, HERO opens a chest, GACHA shows the rewards menu. Expected steps are joined
    /// with a bar, so the HERO text becomes two entries.
    /// </summary>
    [Theory]
    [InlineData("EV_FREE_2", "Free", "RESOURCE", "gems", 30, "RotatingEvents/ClaimPrize",
        "fly 30 gems from Event as RotatingEvent/RotatingEventFreeRewards")]
    [InlineData("EV_PREMIUM_9", "Premium", "HERO", "GOLDEN_DRAGON", 1, "RotatingEvents/ClaimPremiumPrize",
        "prizes character 1|chest opening sun as RotatingEvent/RotatingEventPremiumRewards")]
    [InlineData("EV_FREE_4", "Free", "GACHA", "SPIN_EVENT", 1, "RotatingEvents/ClaimPrize",
        "prizes character 1|rewards menu as RotatingEvent/RotatingEventFreeRewards")]
    public void A_granted_step_names_the_players_run_on_its_tracks_route_and_is_handed_out_by_its_kind_once_the_popup_closed(
        string id, string category, string type, string internalId, int amount, string route, string handOut)
    {
        var http = new ScriptedHttpHandler().Reply(Granted);
        using var harness = Harness(http);

        Assert.True(Claim(harness, Reward(id, category, type, internalId, amount)));

        var request = Assert.Single(http.Requests);
        Assert.EndsWith("/index.php/" + route, request.Url, StringComparison.Ordinal);
        var sent = Sent(request);
        // The event id must be the user model's RUN_7, the value set in Harness, and not one
        // derived from the reward.
        Assert.Equal(("S-1", "RUN_7", id), ((string?)sent["session"], (string?)sent["event_id"], (string?)sent["reward_ids"]));
        Assert.Equal(["waiting shown", "waiting hidden", .. handOut.Split('|'), "answered True"], _steps);
    }

    [Fact]
    public void A_gems_step_reports_its_gems_once_before_the_popup_closes_and_a_step_of_another_currency_reports_none()
    {
        // One scripted reply for each of the two claims below.
        var http = new ScriptedHttpHandler().Reply(Granted).Reply(Granted);
        using var harness = Harness(http);

        Claim(harness, Reward("EV_PREMIUM_2", "Premium", "RESOURCE", "gems", 30));
        Claim(harness, Reward("EV_FREE_1", "Free", "RESOURCE", "gold", 500));

        var gems = Assert.Single(harness.Analytics.Events.OfType<ResourceEvent>());
        Assert.Equal((EType.Addition, "RotatingEvent", "RotatingEventPremiumRewards", 30f, "gems"),
            (gems.OperationType, gems.ItemType, gems.ItemId, gems.ResourceAmount, gems.ResourceType));
        // The first popup closes with one gem event sent. The second still sees one, because the
        // gold claim adds none to the running count.
        Assert.Equal([1, 1], _gemsReportedAtHide);
    }

    [Fact]
    public void A_refused_claim_closes_the_popup_then_logs_and_answers_false_with_nothing_handed_out_or_reported()
    {
        // The HTTP exchange itself succeeds here; the refusal lies in the result and errorCode of
        // the body.
        var http = new ScriptedHttpHandler().Reply("""{"result":2,"errorCode":2503}""");
        using var harness = Harness(http);

        Assert.False(Claim(harness, Reward("EV_FREE_2", "Free", "RESOURCE", "gems", 30)));

        // A single request shows that the refused claim is not sent again.
        Assert.Single(http.Requests);
        // The full list leaves no room for a hand-out step, and it fixes the log line between the
        // closing of the popup and the false answer.
        Assert.Equal(["waiting shown", "waiting hidden", "log #ROTATING EVENTS# Error while claiming reward EV_FREE_2", "answered False"], _steps);
        Assert.Equal([0], _gemsReportedAtHide);
        Assert.Empty(harness.Analytics.Events.OfType<ResourceEvent>());
    }
}
