using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Gacha;
using Duskwold.Rules.Protocol;
using Duskwold.Rules.Text;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Store products ("Buy/InApp", granted once per transaction id; the event pass, when it is the product bought, also
/// holds for the run current at its grant) and products bought with a game currency ("Buy/InGame"). A chest pack (its
/// "extra" a chest) answers that chest's roll, the gacha of the chest's spin, so the chest bought and the chest opened
/// from the inventory roll alike. An in-game product without a price (the shop's daily chest) is of the free chest's
/// kind: given to each player once per the free chest's wait.
/// </summary>
public sealed class PurchaseRoutes(GameData data, Wallet wallet, Purchases purchases, EventSchedule schedule, EventPlayers eventPlayers, TimedGrants timed)
    : IRouteGroup
{
    private readonly long _freeProductWait = Durations.Seconds(data.GlobalText(FreeChest.WaitGlobal));

    /// <summary>The rotating event's premium pass: bought, it holds for the run that is current then, and for no other.</summary>
    public const string EventPassProduct = "VURO_ROTATING_EVENT_PREMIUM_PASS";

    public void Register(RouteTable routes)
    {
        routes.Map("Buy/InApp", InApp);
        routes.Map("Buy/InGame", InGame);
    }

    private void InApp(CallContext call)
    {
        var p = call.Parameters;
        var row = purchases.InAppRow(p.Text("inApp")) ?? throw CallContext.Refuse(ErrorCodes.InAppNotFound, "unknown product");
        var grant = purchases.GrantOnce(call, row);
        // Recorded with the grant alone: the ticket sent again later (in another run) is the same purchase.
        if (grant.First && (string?)row["id"] == EventPassProduct && schedule.Current(call.Now) is { } run)
            eventPlayers.RecordPass(call.Store, call.UserId, run.Id);
        call.Reply.Merge(grant.Members);
        call.WithPlayer = true;
        call.WithDynamicData = true;
    }

    private void InGame(CallContext call)
    {
        var p = call.Parameters;
        var id = p.Text("inGame");
        var row = data.Row("inGames", id) ?? throw CallContext.Refuse(ErrorCodes.InGameNotFound, "unknown product");
        var variant = p.OptionalInt("variant") ?? 0;
        var price = (string?)row["resource"] ?? "";
        var amount = (int?)row["amount"] ?? 0;
        if (amount > 0 && data.IsPremium(price))
            wallet.Debit(call.Store, call.UserId, price, amount, ErrorCodes.InGameInsufficientResources, call.Route, call.Now, "inGame", id);
        else if (amount <= 0)
            timed.Take(call.Store, call.UserId, "inGame:" + id, _freeProductWait, call.Now, ErrorCodes.InGameInsufficientResources);
        var results = row["result_resources"] as JArray ?? [];
        var amounts = row["amount_results"] as JArray ?? [];
        for (var i = 0; i < Math.Min(results.Count, amounts.Count); i++)
        {
            if ((string?)results[i] is { } currency && data.IsPremium(currency) && (int?)amounts[i] is > 0 and var gained)
                wallet.Credit(call.Store, call.UserId, currency, gained, LedgerFlow.Earned, call.Route, call.Now, "inGame", id);
        }
        call.Reply["prizes"] = purchases.Roll(call.Store, call.UserId, GachaOf(row), variant, call.Route, call.Now);
        purchases.Count(call.Store, call.UserId, "inGame", id);
        call.WithPlayer = true;
        call.WithDynamicData = true;
    }

    private string? GachaOf(JObject row)
    {
        if ((string?)row["extra"] is { Length: > 0 } chest && data.Row("chestsNew", chest) is { } chestRow
            && data.Row("spins", (string?)chestRow["spin_id"] ?? "") is { } spin)
            return (string?)spin["gacha"];
        return (string?)row["gacha"];
    }
}
