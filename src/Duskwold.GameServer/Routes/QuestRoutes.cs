/*
 * Answers a quest claim by looking up the group and quest in the game data, running a series of
 * checks, paying, then recording the claim. The checks come before any credit or roll, and each
 * ends the call with its own error code. Claim leaves the goal test to GoalsReached. The repeat
 * check and the record written at the end must share one kind and key, since that count is how a
 * paid quest is recognised.
 */
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Quests the server resolves ("resolved_at_server"): a claim checks the quest's goals against the player's
/// statistics, pays once (premium rewards and the reward roll) and is remembered.
/// </summary>
public sealed class QuestRoutes(GameData data, Wallet wallet, Purchases purchases, Statistics statistics) : IRouteGroup
{
    private const string ClaimKind = "quest";

    public void Register(RouteTable routes)
    {
        routes.Map("/Quests/Claim", Claim);
        routes.MapReading("/Quests/Refresh", call => call.WithPlayer = call.WithDynamicData = true);
    }

    private void Claim(CallContext call)
    {
        var p = call.Parameters;
        var (groupId, questId) = (p.Text("quest_group"), p.Text("quest_id"));
        var group = data.Row("questGroups", groupId);
        var quest = data.Row("quests", questId);
        if (group is null || quest is null || !(group["quests"] as JArray ?? []).Any(q => (string?)q == questId))
            throw CallContext.Refuse(ErrorCodes.QuestsNotFound, "no such quest in the group");
        // An absent flag reads as null, which is not true, so such a quest is refused as well.
        if ((bool?)quest["resolved_at_server"] != true)
            throw CallContext.Refuse(ErrorCodes.QuestsUnableToClaimUnknown, "the quest is not resolved here");
        // The group is part of the key, so a quest listed in two groups can be claimed once in
        // each.
        var key = groupId + "/" + questId;
        if (purchases.Times(call.Store, call.UserId, ClaimKind, key) > 0)
            throw CallContext.Refuse(ErrorCodes.QuestsAlreadyClaimed, "already claimed");
        if (!GoalsReached(call, quest))
            throw CallContext.Refuse(ErrorCodes.QuestsNotComplete, "goals not reached");
        var resources = quest["reward_resource"] as JArray ?? [];
        var amounts = quest["reward_amount"] as JArray ?? [];
        // Resource and amount pair up by index and the shorter list ends the loop. A resource that
        // is not premium is passed over without a credit.
        for (var i = 0; i < Math.Min(resources.Count, amounts.Count); i++)
        {
            if ((string?)resources[i] is { } currency && data.IsPremium(currency) && (int?)amounts[i] is > 0 and var amount)
                wallet.Credit(call.Store, call.UserId, currency, amount, LedgerFlow.Earned, call.Route, call.Now, "quest", questId);
        }
        var prizes = purchases.Roll(call.Store, call.UserId, (string?)quest["reward_gacha"], p.OptionalInt("variant") ?? 0, call.Route, call.Now);
        purchases.Count(call.Store, call.UserId, ClaimKind, key);
        call.Reply["questGachaReward"] = new JObject { ["gacha"] = prizes };
        call.WithPlayer = call.WithDynamicData = true;
    }

    /// <summary>Every goal: the named statistic has reached the goal's value.</summary>
    private bool GoalsReached(CallContext call, JObject quest)
    {
        var parameters = quest["goal_parameter"] as JArray ?? [];
        var values = quest["goal_value"] as JArray ?? [];
        for (var i = 0; i < Math.Min(parameters.Count, values.Count); i++)
        {
            var reached = statistics.Value(call.Store, call.UserId, (string?)parameters[i] ?? "");
            // A missing value counts as 0. With a goal of 10, a statistic of 9 fails and 10
            // passes; a quest without goals never enters the loop and counts as reached.
            if (reached < ((long?)values[i] ?? 0))
                return false;
        }
        return true;
    }
}
