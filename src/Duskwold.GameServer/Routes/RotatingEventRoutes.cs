using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// A step of the rotating event's free or premium track, claimed once: the run must be the player's current one, the
/// step on that track of its template, not yet claimed, its goal reached by the best score uploaded (while none is,
/// the claim is taken as the client counts it), and a premium step needs this run's pass. The step joins the claimed
/// list the player record carries; gems are credited here, a hero step answers the hero and a chest step its spin's
/// roll as prizes.
/// </summary>
public sealed class RotatingEventRoutes(GameData data, EventRankings rankings, EventPlayers players, Wallet wallet, Purchases purchases) : IRouteGroup
{
    public const string ClaimRoute = "RotatingEvents/ClaimPrize";
    public const string ClaimPremiumRoute = "RotatingEvents/ClaimPremiumPrize";

    public void Register(RouteTable routes)
    {
        routes.Map(ClaimRoute, call => Claim(call, premium: false));
        routes.Map(ClaimPremiumRoute, call => Claim(call, premium: true));
    }

    private void Claim(CallContext call, bool premium)
    {
        var p = call.Parameters;
        var eventId = p.Text("event_id");
        var rewardId = p.Text("reward_ids");
        var run = rankings.CurrentRun(call.Store, call.UserId, call.Now);
        if (run == null || run.Id != eventId || call.Now < run.Start)
            throw CallContext.Refuse(ErrorCodes.EventsNotCurrent, "not the player's running event");
        var template = data.Row("rotatingEvents", run.TemplateId)
            ?? throw CallContext.Refuse(ErrorCodes.EventsNotCurrent, "the run's template is unknown");
        var track = (template[premium ? "premium_rewards" : "rewards"] as JArray)?.Select(id => (string?)id).ToList() ?? [];
        var goals = (template["progress_goals"] as JArray)?.Select(goal => (long?)goal ?? 0).ToList() ?? [];
        var step = track.IndexOf(rewardId);
        if (step < 0 || step >= goals.Count || data.Row("rotatingEventsRewards", rewardId) is not { } reward)
            throw CallContext.Refuse(ErrorCodes.EventsUnknownReward, "not a step of that track");
        var standing = players.Standing(call.Store, call.UserId, run.Id);
        if (standing.HasClaimed(rewardId))
            throw CallContext.Refuse(ErrorCodes.EventsAlreadyClaimed, "already claimed");
        if (premium && !standing.Pass)
            throw CallContext.Refuse(ErrorCodes.EventsNoPremiumPass, "no pass for this run");
        if (standing.BestScore is { } score && score < goals[step])
            throw CallContext.Refuse(ErrorCodes.EventsGoalNotReached, "goal not reached");
        players.Claim(call.Store, call.UserId, run.Id, rewardId, premium);
        call.Reply["prizes"] = Prizes(call, reward, rewardId);
        call.WithPlayer = call.WithDynamicData = true;
    }

    private JArray Prizes(CallContext call, JObject reward, string rewardId)
    {
        var type = ((string?)reward["type"] ?? "").ToUpperInvariant();
        var internalId = (string?)reward["internal_id"] ?? "";
        var amount = (int?)reward["amount"] ?? 0;
        switch (type)
        {
            case "RESOURCE":
                if (amount > 0 && data.IsPremium(internalId))
                    wallet.Credit(call.Store, call.UserId, internalId, amount, LedgerFlow.Earned, call.Route, call.Now, "rotatingEvent", rewardId);
                return [];
            case "HERO":
                return [Prize("HERO", internalId, Math.Max(amount, 1))];
            default:
                var gacha = (string?)data.Row("spins", internalId)?["gacha"] ?? internalId;
                return purchases.Roll(call.Store, call.UserId, gacha, 0, call.Route, call.Now);
        }
    }

    private static JObject Prize(string type, string json, int value) => new()
    {
        ["type"] = type,
        ["json"] = json,
        ["value"] = value,
        ["highlight"] = true,
        ["items_created"] = new JArray(),
        ["characters_created"] = new JArray(),
        ["extraValue"] = 0,
        ["extraGems"] = 0,
    };
}
