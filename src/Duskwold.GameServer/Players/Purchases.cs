using Duskwold.GameServer.Content;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Grants of store products ("inApps" rows) from the local store stand-in. A grant is recorded under its transaction
/// id ("tid") with the product it paid for: the same id sent again for that product gets the first answer back and
/// grants nothing, so a retried purchase can never pay out twice, and sent for another product it is refused. Only
/// the premium slots and the product's roll are granted here; the client grants the rest.
/// </summary>
public sealed class Purchases(GameData data, Wallet wallet, Statistics statistics, GachaRoller roller, PrizeGrants grants)
{
    private const int Slots = 5;

    /// <summary>The longest store transaction id kept.</summary>
    public const int MaxTicketChars = 128;

    /// <summary>The highest price ("quantityFloat") a store product can have been paid with.</summary>
    public const double MaxPrice = 10_000;

    public JObject? InAppRow(string idOrSku)
    {
        if (data.Row("inApps", idOrSku) is { } row)
            return row;
        return data.Table("inApps").Properties().Select(p => p.Value).OfType<JObject>().FirstOrDefault(r => (string?)r["sku"] == idOrSku);
    }

    /// <summary>
    /// The store stand-in's transaction id travels as "tid"; without one the server issues it (and a retry of such a
    /// call would be a new purchase, which is why the client is expected to send it). A ticket belongs to the one
    /// product it paid for: named with another it is refused and grants nothing.
    /// </summary>
    public PurchaseGrant GrantOnce(CallContext call, JObject row)
    {
        var sent = call.Parameters.OptionalText("tid");
        // A ticket that cannot be kept whole is refused: replaced by a fresh one, a retry would be granted again.
        if (sent is { Length: > MaxTicketChars })
            throw CallContext.Refuse(ErrorCodes.BadParameters, "tid over 128 characters");
        var tid = sent is { Length: > 0 } ? sent : "TID-" + Guid.NewGuid().ToString("N");
        var price = call.Parameters.OptionalDouble("quantityFloat") ?? 0;
        if (price is < 0 or > MaxPrice)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "quantityFloat out of range");
        var product = (string?)row["id"] ?? throw CallContext.Refuse(ErrorCodes.InAppNotFound, "product without id");
        if (call.Store.Query("SELECT product, reply FROM purchases WHERE id_user = @p0 AND tid = @p1", call.UserId, tid).FirstOrDefault() is { } earlier)
        {
            if (earlier.Text("product") != product)
                throw CallContext.Refuse(ErrorCodes.InAppTicketOfAnotherProduct, "the ticket paid for another product");
            return new PurchaseGrant(JObject.Parse(earlier.Text("reply")), First: false);
        }
        return new PurchaseGrant(Grant(call.Store, call.UserId, row, product, tid, price, call.Now), First: true);
    }

    /// <summary>Grants the product and records the grant; returns the reply members ("prizes", "tid").</summary>
    private JObject Grant(IStoreTransaction tx, string user, JObject row, string product, string tid, double price, long now)
    {
        for (var slot = 1; slot <= Slots; slot++)
        {
            var currency = (string?)row[$"resource{slot}"] ?? "";
            var amount = (int?)row[$"amount{slot}"] ?? 0;
            if (amount >= 1 && data.IsPremium(currency))
                wallet.Credit(tx, user, currency, amount, LedgerFlow.Bought, "Buy/InApp", now, "inApp", product);
        }
        var members = new JObject
        {
            ["prizes"] = Roll(tx, user, (string?)row["gacha"], 0, "Buy/InApp", now),
            ["tid"] = tid,
        };
        Count(tx, user, "inApp", product);
        statistics.AddInt(tx, user, "TOTAL_PURCHASES", 1);
        statistics.AddFloat(tx, user, "TOTAL_USD", price > 0 ? price : (double?)row["pseudoprice"] ?? 0);
        tx.Execute("INSERT INTO purchases (id_user, tid, product, reply, time) VALUES (@p0, @p1, @p2, @p3, @p4)",
            user, tid, product, members.ToString(Formatting.None), now);
        return members;
    }

    /// <summary>Rolls a product's gacha (for the variant when defined) and credits what the server holds among the prizes.</summary>
    public JArray Roll(IStoreTransaction tx, string user, string? gacha, int variant, string reason, long now)
    {
        if (string.IsNullOrEmpty(gacha) || gacha is "-" or "none" || !roller.Exists(gacha))
            return [];
        return grants.Grant(tx, user, roller.Launch(roller.ForVariant(gacha, variant)), reason, now);
    }

    public void Count(IStoreTransaction tx, string user, string kind, string product) =>
        tx.Upsert("purchase_counts", "id_user, kind, product", "id_user, kind, product, times", "times = times + 1", user, kind, product, 1);

    public int Times(IStoreTransaction tx, string user, string kind, string product) =>
        tx.ScalarInt("SELECT times FROM purchase_counts WHERE id_user = @p0 AND kind = @p1 AND product = @p2", user, kind, product);
}

/// <summary>A store product's grant: its reply members, and whether this call granted it (false: an earlier call with the ticket did).</summary>
public sealed record PurchaseGrant(JObject Members, bool First);
