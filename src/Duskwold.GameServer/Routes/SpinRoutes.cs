using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Duskwold.Rules.Resources;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "/Spin/Launch": a "spins" row checked (active, dated, paid), its gacha rolled with the server's random. The reply
/// carries the player and, of the dynamic data, the items: a roll changes nothing else there, and the client pours
/// the members it is sent over the ones it holds. A spin is paid the way the content gives it: its own price in a
/// currency the server holds is taken, its own wait ("free_every_minutes") checked; a chest's spin ("chestsNew"
/// "spin_id") is opened from a chest the player holds, which the device pays after the answer, so it is refused for
/// a chest the content never puts in a player's hands (none of the chest paths deals it and no player starts with
/// it): those chests are opened where they are bought or won, on the server.
/// </summary>
public sealed class SpinRoutes(GameData data, Wallet wallet, Purchases purchases, GachaRoller roller, CardItems items, TimedGrants timed) : IRouteGroup
{
    /// <summary>The spins of the content's chests: whether one of the spin's chests can be held.</summary>
    private readonly Dictionary<string, bool> _chestSpins = ChestSpins(data);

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
        if (_chestSpins.TryGetValue(id, out var held) && !held)
            throw CallContext.Refuse(ErrorCodes.SpinNotEnoughResources, "the spin of a chest no player holds");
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

    private static Dictionary<string, bool> ChestSpins(GameData data)
    {
        var dealt = data.Table("chestPaths").Properties().SelectMany(path => path.Value["chests"]?.Values<string>() ?? []).ToHashSet(StringComparer.Ordinal);
        var spins = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var (id, row) in data.Table("chestsNew"))
        {
            if ((string?)row?["spin_id"] is not { Length: > 0 } spin)
                continue;
            var held = dealt.Contains(id) || data.InitialAmount((string?)row["currency_type"] ?? "") > 0;
            spins[spin] = spins.GetValueOrDefault(spin) || held;
        }
        return spins;
    }
}
