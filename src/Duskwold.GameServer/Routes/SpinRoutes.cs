using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>"/Spin/Launch": a "spins" row checked (active, dated, paid), its gacha rolled with the server's random.</summary>
public sealed class SpinRoutes(GameData data, Wallet wallet, Purchases purchases, GachaRoller roller) : IRouteGroup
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
        if (amount > 0 && data.IsPremium(price))
            wallet.Debit(call.Store, call.UserId, price, amount, ErrorCodes.SpinNotEnoughResources, call.Route, call.Now, "spin", id);
        call.Reply["prizes"] = purchases.Roll(call.Store, call.UserId, gacha, variant, call.Route, call.Now);
        call.WithPlayer = true;
        call.WithDynamicData = true;
    }
}
