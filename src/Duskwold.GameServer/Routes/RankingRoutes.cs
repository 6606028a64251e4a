using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The rotating event's world ranking: score uploads (the best per run is kept, only while the player's run is on),
/// the ranking lists around the player, and the ranking prizes of a finished run, claimed once: the tier of the
/// event's template whose places hold the player's final place gives them (a player in no tier claims nothing but
/// the claim is recorded). Premium currencies and cards are credited here, a chest prize is rolled here; the client
/// hands out the rest.
/// </summary>
public sealed class RankingRoutes(GameServerSettings settings, GameData data, EventRankings rankings, EventPlayers players, Purchases purchases, PrizeGrants grants)
    : IRouteGroup
{
    public const string UpdateRoute = "RotatingEvents/UpdateRanking";
    public const string RefreshRoute = "RotatingEvents/Refresh";
    public const string ClaimRoute = "RotatingEvents/ClaimRankingRewards";
    public const string UserRefreshRoute = "/User/RefreshRanking";
    public const string TiersTable = "rotatingEventsSoloRewards";

    public void Register(RouteTable routes)
    {
        routes.Map(UpdateRoute, Update);
        routes.MapReading(RefreshRoute, call =>
        {
            Answer(call);
            call.WithPlayer = true;
        });
        routes.MapReading(UserRefreshRoute, Answer);
        routes.Map(ClaimRoute, Claim);
    }

    private void Update(CallContext call)
    {
        var eventId = call.Parameters.Text("event_id");
        var score = call.Parameters.Long("score");
        if (score < 0 || score > settings.MaxRankingScore)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "score out of range");
        var run = rankings.CurrentRun(call.Store, call.UserId, call.Now);
        if (run == null || run.Id != eventId || call.Now < run.Start)
            throw CallContext.Refuse(ErrorCodes.EventsNotCurrent, "not the player's running event");
        if (call.Now >= run.Finish)
            throw CallContext.Refuse(ErrorCodes.EventsNotRunning, "the run has finished");
        players.RecordScore(call.Store, call.UserId, run.Id, score);
        call.Reply["rankingData"] = rankings.RankingData(call.Store, call.UserId, run, call.Now);
        call.WithPlayer = true;
    }

    /// <summary>The rankings of the player's run; none without a run.</summary>
    private void Answer(CallContext call)
    {
        if (rankings.CurrentRun(call.Store, call.UserId, call.Now) is { } run)
            call.Reply["rankingData"] = rankings.RankingData(call.Store, call.UserId, run, call.Now);
    }

    private void Claim(CallContext call)
    {
        var eventId = call.Parameters.Text("event_id");
        // Asked first: a claimed run is no longer the player's current one, so a second claim would be told the run is
        // not the player's rather than that it was claimed.
        if (rankings.HasClaimed(call.Store, call.UserId, eventId))
            throw CallContext.Refuse(ErrorCodes.EventsRankingClaimed, "already claimed");
        var run = rankings.CurrentRun(call.Store, call.UserId, call.Now);
        if (run == null || run.Id != eventId)
            throw CallContext.Refuse(ErrorCodes.EventsNotCurrent, "not the player's event");
        if (call.Now < run.Finish)
            throw CallContext.Refuse(ErrorCodes.EventsNotFinished, "the run has not finished");
        var (position, score) = rankings.Place(call.Store, call.UserId, run, call.Now);
        var prizes = new JArray();
        if (score > 0 && Tier(run.TemplateId, position) is { } tier)
        {
            foreach (var rewardId in (tier["rewards"] as JArray ?? []).Select(id => (string?)id ?? ""))
            {
                if (data.Row("rotatingEventsRewards", rewardId) is { } reward)
                    prizes.Merge(Prizes(call, reward));
            }
        }
        rankings.MarkClaimed(call.Store, call.UserId, run.Id);
        call.Reply["prizes"] = prizes;
        call.WithPlayer = call.WithDynamicData = true;
    }

    /// <summary>The first tier of the template, in table order, whose inclusive places hold the position.</summary>
    private JObject? Tier(string templateId, int position) =>
        data.Table(TiersTable).Properties().Select(p => p.Value as JObject).FirstOrDefault(row =>
            row != null && (string?)row["event_id"] == templateId && row["position_range"] is JArray { Count: 2 } range
            && (int?)range[0] <= position && position <= (int?)range[1]);

    private JArray Prizes(CallContext call, JObject reward)
    {
        var internalId = (string?)reward["internal_id"] ?? "";
        var amount = Math.Max((int?)reward["amount"] ?? 0, 1);
        return ((string?)reward["type"] ?? "").ToUpperInvariant() switch
        {
            "RESOURCE" => grants.Grant(call.Store, call.UserId, [new GachaPrize("RESOURCES", internalId, amount, true)], call.Route, call.Now),
            "HERO" => grants.Grant(call.Store, call.UserId, [new GachaPrize("HERO", internalId, amount, true)], call.Route, call.Now),
            _ => purchases.Roll(call.Store, call.UserId, (string?)data.Row("spins", internalId)?["gacha"] ?? internalId, 0, call.Route, call.Now),
        };
    }
}
