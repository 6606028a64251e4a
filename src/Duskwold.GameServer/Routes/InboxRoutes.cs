/*
 * Serves the inbox calls for the session's user. Claim and delete both look the message up by user
 * and id first and make their own checks before they write. Refresh only sets what the reply
 * carries.
 */
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The framework inbox: the messages, claiming a message's loot or roll exactly once, deleting (but not a message
/// that carries an exchange still under way).
/// </summary>
public sealed class InboxRoutes(Inbox inbox, PrizeGrants grants, Purchases purchases) : IRouteGroup
{
    public void Register(RouteTable routes)
    {
        routes.MapReading("/InBox/Refresh", call =>
        {
            call.SuccessCode = ErrorCodes.InBoxOk;
            call.WithPlayer = call.WithDynamicData = true;
        });
        routes.Map("/InBox/Claim", Claim);
        routes.Map("/InBox/Delete", Delete);
    }

    private void Claim(CallContext call)
    {
        var id = call.Parameters.Text("message_id");
        var row = inbox.Find(call.Store, call.UserId, id) ?? throw CallContext.Refuse(ErrorCodes.InBoxMessageNotFound, "no such message");
        var message = JObject.Parse(row.Text("message"));
        // A missing body or loot array gives an empty list, and entries that are not objects are
        // skipped. Absent fields take defaults: {"type":"RESOURCES","value":5} becomes a RESOURCES
        // prize with empty json, value 5 and no highlight.
        var loot = (message["body"]?["loot"] as JArray ?? []).OfType<JObject>()
            .Select(p => new GachaPrize((string?)p["type"] ?? "NONE", (string?)p["json"] ?? "", (int?)p["value"] ?? 0, (bool?)p["highlight"] ?? false))
            .ToList();
        var gacha = (string?)message["gacha"];
        // A message with no loot but a named gacha still passes; one already claimed is refused
        // with the same code as an empty one.
        if (row.Flag("claimed") || (loot.Count == 0 && string.IsNullOrEmpty(gacha)))
            throw CallContext.Refuse(ErrorCodes.InBoxMessageHasNoRewards, "nothing to claim");
        var prizes = grants.Grant(call.Store, call.UserId, loot, call.Route, call.Now);
        // With loot only, gacha is null or empty here. Rolled prizes join the loot's in one reply
        // list.
        foreach (var prize in purchases.Roll(call.Store, call.UserId, gacha, 0, call.Route, call.Now))
            prizes.Add(prize);
        // The row stays, and this flag makes a second claim stop at the check above.
        call.Store.Execute("UPDATE inbox SET claimed = 1 WHERE id = @p0", id);
        call.Reply["prizes"] = prizes;
        call.SuccessCode = ErrorCodes.InBoxOk;
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Delete(CallContext call)
    {
        var id = call.Parameters.Text("message_id");
        var message = inbox.Find(call.Store, call.UserId, id) ?? throw CallContext.Refuse(ErrorCodes.InBoxMessageNotFound, "no such message");
        if (Exchanges.IsUnderWay(call.Store, call.UserId, message))
            throw CallContext.Refuse(ErrorCodes.InBoxMessageHoldsExchange, "the message carries an exchange under way");
        inbox.Delete(call.Store, call.UserId, id);
        call.SuccessCode = ErrorCodes.InBoxOk;
        call.WithPlayer = call.WithDynamicData = true;
    }
}
