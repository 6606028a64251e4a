using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using velmora.resources;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "/Spin/Launch": a "spins" row checked (active, dated, paid), its gacha rolled with the server's random. The reply
/// carries the player and, of the dynamic data, the items: a roll changes nothing else there, and the client pours
/// the members it is sent over the ones it holds.
/// </summary>
public sealed class SpinRoutes(GameData data, Wallet wallet, Purchases purchases, GachaRoller roller, CardItems items, TimedGrants timed) : IRouteGroup
{
    public void Register(RouteTable routes) => routes.Map("/Spin/Launch", Launch);

    private void Launch(CallContext call)
    {
        var id = call.Parameters.Text("spin");
        var variant = call.Parameters.OptionalInt("variant") ?? 0;
        var spin = data.Row("spins", id) ?? throw CallContext.Refuse(ErrorCodes.SpinNotFound, "unknown spin");
        if ((bool?)spin["active"] != true)
            throw CallContext.Refuse(ErrorCodes.SpinNotActive, "spin not active");
        if (call.Now < ((long?)spin["start_date"] ?? 0) || call.Now >= ((long?)spin["end_date"] ?? long.MaxValue))
            throw CallContext.Refuse(ErrorCodes.SpinInvalidDate, "spin outside its dates");
        var gacha = (string?)spin["gacha"] ?? "";
        if (!roller.Exists(gacha))
            throw CallContext.Refuse(ErrorCodes.GachaConfigurationNotFound, "spin without a roll definition");
        var price = (string?)spin["resource"] ?? "";
        var amount = (int?)spin["amount"] ?? 0;
        // A spin that costs nothing at all and names "free_every_minutes" gives one roll per that many minutes; a roll
        // asked for sooner has nothing to pay with. A spin with a price the client pays is not limited here.
        if (amount > 0 && data.IsPremium(price))
            wallet.Debit(call.Store, call.UserId, price, amount, ErrorCodes.SpinNotEnoughResources, call.Route, call.Now, "spin", id);
        else if (amount <= 0 || price is "" or ResourcesWarehouse.NoResource)
            timed.Take(call.Store, call.UserId, "spin:" + id, ((int?)spin["free_every_minutes"] ?? 0) * 60L, call.Now, ErrorCodes.SpinNotEnoughResources);
        call.Reply["prizes"] = purchases.Roll(call.Store, call.UserId, gacha, variant, call.Route, call.Now);
        call.WithPlayer = true;
        call.Reply["dynamicData"] = new Newtonsoft.Json.Linq.JObject { ["items"] = items.Rows(call.Store, call.UserId) };
    }
}
