/*
 * Sells from two tables loaded at construction, and derives what is open for a player on each call
 * from the first session, the duration and the purchase counts. Open does the window test for both
 * kinds, and OpenSales and OpenIncrementalSales turn its rows into the client's models. A purchase
 * finds its sale among those open rows, grants, counts the purchase, and only then builds the
 * answer. That order matters, because the answer reads the counts again and so already reflects
 * the purchase.
 */
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Duskwold.Rules.Sales;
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
    /// <summary>
    /// Serves both as the kind purchases are counted under and as the item type on the ledger
    /// entry.
    /// </summary>
    private const string IncrementalKind = "incremental_sale";

    private readonly IReadOnlyDictionary<string, SaleStaticModel> _sales = GameData.Typed<SaleStaticModel>(data.ServerTable("sales"), "sales");

    private readonly IReadOnlyDictionary<string, IncrementalSaleStaticModel> _incrementalSales =
        GameData.Typed<IncrementalSaleStaticModel>(data.ServerTable("incrementalSales"), "incrementalSales");

    public void Register(RouteTable routes)
    {
        routes.MapReading("Sales/Refresh", call => Answer(call, purchased: null));
        routes.Map("Sales/Purchase", PurchaseSale);
        routes.MapReading("IncrementalSales/Refresh", call => AnswerIncremental(call, []));
        routes.Map("IncrementalSales/Purchase", PurchaseIncremental);
    }

    private void PurchaseSale(CallContext call)
    {
        var id = call.Parameters.Text("saleId");
        // OpenSales leaves out sales already bought, so a second purchase of the same sale is
        // refused here as not found.
        if (OpenSales(call).FirstOrDefault(s => s.id == id) is not { } sale)
            throw CallContext.Refuse(ErrorCodes.SaleNotFound, "no such sale open");
        var product = purchases.InAppRow(sale.in_app) ?? throw CallContext.Refuse(ErrorCodes.SaleTierNotFound, "sale without a product");
        var grant = purchases.GrantOnce(call, product);
        // Has to precede Answer, which would otherwise list the sale just bought as still open.
        purchases.Count(call.Store, call.UserId, SaleKind, id);
        Answer(call, grant.Members);
    }

    private void Answer(CallContext call, JObject? purchased)
    {
        // Null on a refresh, where there is nothing to merge; a purchase passes the members of its
        // grant.
        if (purchased is not null)
            call.Reply.Merge(purchased);
        var open = OpenSales(call);
        call.DynamicDataExtra["sales"] = Record(open, s => s.id);
        call.Reply["noSales"] = open.Count == 0;
        call.WithPlayer = call.WithDynamicData = true;
    }

    /// <summary>
    /// A sale bought before yields null, which Open drops. The checked casts throw on a time above
    /// 2147483647 rather than send a wrapped value.
    /// </summary>
    private List<SaleDynamicModel> OpenSales(CallContext call) => Open(call, _sales, (id, sale, start, end) =>
        purchases.Times(call.Store, call.UserId, SaleKind, id) > 0
            ? null
            : new SaleDynamicModel { id = id, in_app = sale.in_app, start_time = checked((int)start), end_time = checked((int)end), sale_description = sale.sale_description });

    private void PurchaseIncremental(CallContext call)
    {
        var id = call.Parameters.Text("incrementalSaleId");
        if (OpenIncrementalSales(call).FirstOrDefault(s => s.id == id) is not { } sale)
            throw CallContext.Refuse(ErrorCodes.IncrementalSaleNotFound, "no such incremental sale open");
        // Reachable because OpenIncrementalSales keeps sales that are at their limit, which gives
        // them this error instead of not found. With a limit of 3, counts 0, 1 and 2 may buy and 3
        // is refused.
        if (sale.times_purchased >= sale.limit)
            throw CallContext.Refuse(ErrorCodes.IncrementalSalePurchaseLimitReached, "limit reached");
        if (!data.IsPremium(sale.resource))
            throw CallContext.Refuse(ErrorCodes.IncrementalSaleNotEnoughtResources, "the price is not in a server-held currency");
        // Priced on the purchases made before this one: the count is 0 for the first and 1 for the
        // second.
        var price = SaleRules.IncrementalPrice(sale.base_price, sale.by_purchase_multiplier, sale.times_purchased);
        wallet.Debit(call.Store, call.UserId, sale.resource, price, ErrorCodes.IncrementalSaleNotEnoughtResources, call.Route, call.Now, IncrementalKind, id);
        var prizes = grants.Grant(call.Store, call.UserId, [new GachaPrize(sale.type, sale.prize, sale.amount, false)], call.Route, call.Now);
        purchases.Count(call.Store, call.UserId, IncrementalKind, id);
        // Maps each created item's id to the prize it came from. Every granted prize must carry an
        // "items_created" array, since a missing one would throw here.
        var created = new JObject();
        foreach (var item in prizes.SelectMany(p => p["items_created"]!))
            created[(string)item!] = sale.prize;
        AnswerIncremental(call, created);
    }

    private void AnswerIncremental(CallContext call, JObject itemsCreated)
    {
        // The counts are read afresh, so a purchase that reaches the limit drops the sale from
        // this reply: at limit 3, the third purchase removes it.
        var open = OpenIncrementalSales(call).Where(s => s.times_purchased < s.limit).ToList();
        call.DynamicDataExtra["incrementalSales"] = Record(open, s => s.id);
        call.Reply["noIncrementalSales"] = open.Count == 0;
        call.Reply["items_created"] = itemsCreated;
        call.Reply["characters_created"] = new JObject();
        call.WithPlayer = call.WithDynamicData = true;
    }

    /// <summary>
    /// Unlike OpenSales, no row is dropped for its purchases; the count travels in the row, for the
    /// limit check, the price and the filter in the answer.
    /// </summary>
    private List<IncrementalSaleDynamicModel> OpenIncrementalSales(CallContext call) => Open(call, _incrementalSales, (id, sale, _, end) => new IncrementalSaleDynamicModel
    {
        id = id,
        prize = sale.prize,
        type = sale.type,
        amount = sale.amount,
        limit = sale.limit,
        resource = sale.resource,
        base_price = sale.base_price,
        by_purchase_multiplier = sale.by_purchase_multiplier,
        times_purchased = purchases.Times(call.Store, call.UserId, IncrementalKind, id),
        end_time = checked((int)end),
    });

    /// <summary>
    /// The rows of a table whose window (from the player's first session) is open now, each made by
    /// <paramref name="row"/> from its id, template, start and end; a null row is left out.
    /// </summary>
    private static List<TRow> Open<TTemplate, TRow>(CallContext call, IReadOnlyDictionary<string, TTemplate> table, Func<string, TTemplate, long, long, TRow?> row)
        where TTemplate : TimedSaleStaticModel
        where TRow : class
    {
        // Read once, as all rows share the player's start and differ only in duration.
        var start = call.Store.ScalarLong("SELECT first_session FROM users WHERE id_user = @p0", call.UserId);
        var open = new List<TRow>();
        foreach (var (id, template) in table)
        {
            // A null end means the window is not open. The row function runs only after that test,
            // so purchase counts are looked up for open sales alone.
            if (SaleRules.OpenUntil(start, template.duration, call.Now) is { } end && row(id, template, start, end) is { } made)
                open.Add(made);
        }
        return open;
    }

    /// <summary>
    /// Builds an object keyed by id. Ids must be unique, as a repeated property name throws; here
    /// they come from dictionary keys.
    /// </summary>
    private static JObject Record<TRow>(IEnumerable<TRow> rows, Func<TRow, string> id) where TRow : class =>
        new(rows.Select(row => new JProperty(id(row), JObject.FromObject(row))));
}
