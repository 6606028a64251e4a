using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.Rankings.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Rankings;

/// <summary>
/// The score upload: a forced one always goes, an unforced one only more than 180 s after the last that went, and
/// nothing goes for a player still named "guest". The server answers every upload at once, and each one taken is
/// logged as "Ranking updated in server.". The claim of the tier's prizes hands the reply's prizes on, or reports the
/// call-error code whatever the server's own refusal was.
/// </summary>
public class RankingUploadTests
{
    /// <summary>An upload the server takes at once, its parameters written down.</summary>
    private sealed class AnsweredUpload(List<IReadOnlyDictionary<string, object>> sent) : CallUpdateRanking
    {
        public override void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
        {
            // Stored as a copy, so later changes to the call's parameters cannot alter the record.
            sent.Add(new Dictionary<string, object>(callParameters));
            onOk?.Invoke(this);
        }
    }

    private sealed class UploadCreator(List<IReadOnlyDictionary<string, object>> sent) : ICallCreator
    {
        public CallBase CreateCall() => new AnsweredUpload(sent);
    }

    /// <summary>A claim the server answers at once: with one prize, or refused with <paramref name="refusal"/>.</summary>
    private sealed class AnsweredClaim(List<IReadOnlyDictionary<string, object>> sent, int? refusal) : CallClaimRankingRewards
    {
        public override void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
        {
            sent.Add(new Dictionary<string, object>(callParameters));
            if (refusal is { } code)
            {
                // Set before onFail runs, so a handler could read the server's code; the claim
                // test shows that it is not what gets reported.
                errorCode = code;
                onFail?.Invoke(this);
                return;
            }
            // The prizes must be in place before onOk runs, since the service hands them on from
            // the answered call.
            prizes = [new GachaPrizesModel { type = "gems", value = 40 }];
            onOk?.Invoke(this);
        }
    }

    private sealed class ClaimCreator(List<IReadOnlyDictionary<string, object>> sent, int? refusal) : ICallCreator
    {
        public CallBase CreateCall() => new AnsweredClaim(sent, refusal);
    }

    private readonly List<IReadOnlyDictionary<string, object>> _sent = [];
    /// <summary>
    /// Has to be set before Service is called, because the claim creator takes its value at that
    /// moment.
    /// </summary>
    private int? _claimRefusal;
    private readonly List<string> _logged = [];
    /// <summary>
    /// The fake time provider reads this field through a lambda at each request, so raising it
    /// moves the clock of a service already built.
    /// </summary>
    private int _now = 1000;

    /// <summary>
    /// With guest true the nick service reports a default nick, which is what holds uploads back.
    /// </summary>
    private IRankingsService Service(bool guest)
    {
        var container = new DiContainer();
        var log = new Log();
        log.MessageLogged += entry => _logged.Add(entry.Message);
        container.BindInstance(log);
        container.BindInstance(new Time());
        container.BindInstance(new Duskwold.Server.Rankings.RankingSettings());
        var calls = new CallFactory();
        calls.Add(typeof(CallUpdateRanking), new UploadCreator(_sent), false);
        calls.Add(typeof(CallClaimRankingRewards), new ClaimCreator(_sent, _claimRefusal), false);
        container.BindInstance(calls);
        container.BindInstance(new DuskwoldGameStaticModel());
        container.Bind<ITimeProvider>().FromInstance(Fake.Of<ITimeProvider>(("Time", (Fake.Answer)(_ => _now))));
        container.BindInstance(Fake.Of<IRankingNickService>(("HasDefaultNick", guest)));
        container.BindInstance(Fake.Of<ICurrentRotatingEventService>(("HasEvent", true), ("EventDynamicId", "RUN"), ("EventStaticId", "EV"),
            ("GetCurrentScore", 70)));
        // The real emitter is bound rather than a fake, because the tests count the lines it logs.
        container.Bind<IRankingEventsEmitter>().To<RankingEventsEmitter>().AsSingle();
        container.Bind<IRankingTierStaticModelsRepository>().To<RankingTierStaticModelsRepository>().AsSingle();
        container.Bind<DuskwoldRankingController>().AsSingle();
        container.Bind<IRankingsService>().To<RankingsService>().AsSingle();
        return container.Resolve<IRankingsService>();
    }

    /// <summary>
    /// The first upload goes at 1000. At 1180 exactly 180 s have passed, which is not more than
    /// 180, so the second is refused; at 1181 it goes. Forced uploads go with no time between them,
    /// but for a guest both are refused even when forced.
    /// </summary>
    [Theory]
    [InlineData(180, false, false, 1)]
    [InlineData(181, false, false, 2)]
    [InlineData(0, true, false, 2)]
    [InlineData(181, false, true, 0)]
    [InlineData(0, true, true, 0)]
    public void A_second_upload_goes_when_forced_or_more_than_180_seconds_later_and_never_for_a_guest(int secondsLater, bool forced, bool guest, int uploads)
    {
        var rankings = Service(guest);
        var outcomes = new List<string>();

        rankings.UpdateRankingScore(forced, () => outcomes.Add("sent"), () => outcomes.Add("refused"));
        _now += secondsLater;
        rankings.UpdateRankingScore(forced, () => outcomes.Add("sent"), () => outcomes.Add("refused"));

        // One number serves three counts, as each upload taken is sent, reported and logged once;
        // the rest of the two attempts must report a refusal, so none ends without a callback.
        Assert.Equal(uploads, _sent.Count);
        Assert.Equal(uploads, outcomes.Count(o => o == "sent"));
        Assert.Equal(2 - uploads, outcomes.Count(o => o == "refused"));
        Assert.Equal(uploads, _logged.Count(line => line == RankingEventsEmitter.ScoreUpdatedLog));
        Assert.All(_sent, parameters =>
        {
            Assert.Equal("RUN", parameters["event_id"]);
            Assert.Equal(70, parameters["score"]);
        });
    }

    /// <summary>
    /// Codes as different as 2504 and -1 both come out as 2, which shows that the server's own code
    /// is not passed through.
    /// </summary>
    [Theory]
    [InlineData(null, "prizes gems 40")]
    [InlineData(2504, "refused 2")]
    [InlineData(-1, "refused 2")]
    public void A_claim_of_the_tiers_prizes_hands_on_the_replys_prizes_or_reports_the_call_error_whatever_the_refusal(int? refusal, string outcome)
    {
        _claimRefusal = refusal;
        var rankings = Service(guest: false);
        var outcomes = new List<string>();

        rankings.ClaimRewards(prizes => outcomes.AddRange(prizes.Select(p => "prizes " + p.type + " " + p.value)), code => outcomes.Add("refused " + code));

        // The calls answer before ClaimRewards returns, so the outcome can be checked without
        // waiting; the single entry also rules out both callbacks running.
        Assert.Equal([outcome], outcomes);
        Assert.Equal("RUN", Assert.Single(_sent)["event_id"]);
        // A refused claim is still sent, but it must not log that rewards were claimed.
        Assert.Equal(refusal == null ? 1 : 0, _logged.Count(line => line == RankingEventsEmitter.RewardsClaimedLog));
    }
}
