using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Time-limited sales of store products and incremental sales whose price grows with each purchase (server tables
/// "sales" and "incrementalSales"). Each runs for its "duration" seconds from the player's first session; a sale
/// is bought once, an incremental sale up to its "limit". The replies carry the whole current tables, which the
/// client replaces as they come.
/// </summary>
public sealed class SalesRoutes(GameData data, Wallet wallet, Purchases purchases, PrizeGrants grants) : IRouteGroup
{
    private const string SaleKind = "sale";
    private const string IncrementalKind = "incremental_sale";

    public void Register(RouteTable routes)
    {
        routes.Map("Sales/Refresh", call => Answer(call, purchased: null));
        routes.Map("Sales/Purchase", PurchaseSale);
        routes.Map("IncrementalSales/Refresh", call => AnswerIncremental(call, []));
        routes.Map("IncrementalSales/Purchase", PurchaseIncremental);
    }

    private void PurchaseSale(CallContext call)
    {
        var id = call.Parameters.Text("saleId");
        if (OpenSales(call).FirstOrDefault(s => (string?)s["id"] == id) is not { } sale)
            throw CallContext.Refuse(ErrorCodes.SaleNotFound, "no such sale open");
        var product = purchases.InAppRow((string?)sale["in_app"] ?? "") ?? throw CallContext.Refuse(ErrorCodes.SaleTierNotFound, "sale without a product");
        var members = purchases.GrantOnce(call, product);
        purchases.Count(call.Store, call.UserId, SaleKind, id);
        Answer(call, members);
    }

    private void Answer(CallContext call, JObject? purchased)
    {
        if (purchased is not null)
            call.Reply.Merge(purchased);
        var open = OpenSales(call);
        call.DynamicDataExtra["sales"] = new JObject(open.Select(s => new JProperty((string)s["id"]!, s)));
        call.Reply["noSales"] = open.Count == 0;
        call.WithPlayer = call.WithDynamicData = true;
    }

    private List<JObject> OpenSales(CallContext call)
    {
        var start = FirstSession(call);
        var open = new List<JObject>();
        foreach (var (id, value) in data.ServerTable("sales"))
        {
            var end = start + ((long?)value?["duration"] ?? 0);
            if (call.Now >= end || purchases.Times(call.Store, call.UserId, SaleKind, id) > 0)
                continue;
            open.Add(new JObject
            {
                ["id"] = id,
                ["in_app"] = (string?)value?["in_app"] ?? "",
                ["start_time"] = start,
                ["end_time"] = end,
                ["sale_description"] = (string?)value?["sale_description"] ?? "",
            });
        }
        return open;
    }

    private void PurchaseIncremental(CallContext call)
    {
        var id = call.Parameters.Text("incrementalSaleId");
        if (OpenIncrementalSales(call).FirstOrDefault(s => (string?)s["id"] == id) is not { } sale)
            throw CallContext.Refuse(ErrorCodes.IncrementalSaleNotFound, "no such incremental sale open");
        if ((int)sale["times_purchased"]! >= (int)sale["limit"]!)
            throw CallContext.Refuse(ErrorCodes.IncrementalSalePurchaseLimitReached, "limit reached");
        var resource = (string)sale["resource"]!;
        if (!data.IsPremium(resource))
            throw CallContext.Refuse(ErrorCodes.IncrementalSaleNotEnoughtResources, "the price is not in a server-held currency");
        wallet.Debit(call.Store, call.UserId, resource, Price(sale), ErrorCodes.IncrementalSaleNotEnoughtResources, call.Route, call.Now, IncrementalKind, id);
        var prizes = grants.Grant(call.Store, call.UserId, [new GachaPrize((string)sale["type"]!, (string)sale["prize"]!, (int)sale["amount"]!, false)], call.Route, call.Now);
        purchases.Count(call.Store, call.UserId, IncrementalKind, id);
        var created = new JObject();
        foreach (var item in prizes.SelectMany(p => p["items_created"]!))
            created[(string)item!] = (string)sale["prize"]!;
        AnswerIncremental(call, created);
    }

    private void AnswerIncremental(CallContext call, JObject itemsCreated)
    {
        var open = OpenIncrementalSales(call).Where(s => (int)s["times_purchased"]! < (int)s["limit"]!).ToList();
        call.DynamicDataExtra["incrementalSales"] = new JObject(open.Select(s => new JProperty((string)s["id"]!, s)));
        call.Reply["noIncrementalSales"] = open.Count == 0;
        call.Reply["items_created"] = itemsCreated;
        call.Reply["characters_created"] = new JObject();
        call.WithPlayer = call.WithDynamicData = true;
    }

    private List<JObject> OpenIncrementalSales(CallContext call)
    {
        var start = FirstSession(call);
        var open = new List<JObject>();
        foreach (var (id, value) in data.ServerTable("incrementalSales"))
        {
            var end = start + ((long?)value?["duration"] ?? 0);
            if (call.Now >= end)
                continue;
            open.Add(new JObject
            {
                ["id"] = id,
                ["prize"] = (string?)value?["prize"] ?? "",
                ["type"] = (string?)value?["type"] ?? "RESOURCES",
                ["amount"] = (int?)value?["amount"] ?? 0,
                ["limit"] = (int?)value?["limit"] ?? 0,
                ["resource"] = (string?)value?["resource"] ?? GameData.PremiumCurrency,
                ["base_price"] = (int?)value?["base_price"] ?? 0,
                ["by_purchase_multiplier"] = (int?)value?["by_purchase_multiplier"] ?? 1,
                ["times_purchased"] = purchases.Times(call.Store, call.UserId, IncrementalKind, id),
                ["end_time"] = end,
            });
        }
        return open;
    }

    /// <summary>The base price times the multiplier once per earlier purchase.</summary>
    private static long Price(JObject sale)
    {
        var price = (long)sale["base_price"]!;
        for (var i = 0; i < (int)sale["times_purchased"]!; i++)
            price = checked(price * (int)sale["by_purchase_multiplier"]!);
        return price;
    }

    private static long FirstSession(CallContext call) =>
        call.Store.ScalarLong("SELECT first_session FROM users WHERE id_user = @p0", call.UserId);
}
