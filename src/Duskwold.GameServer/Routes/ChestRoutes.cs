using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The framework's timed chests (rows of "chestsOld", instances in "playerChests" and "freeChests"): start opening,
/// finish when the time is up, or pay gems for the time left. A finished chest rolls the gacha of its spin and is
/// gone. The gem price of time is the shared "time" row's.
/// </summary>
public sealed class ChestRoutes(GameData data, Wallet wallet, Purchases purchases, PremiumPrices prices) : IRouteGroup
{
    public void Register(RouteTable routes)
    {
        routes.Map("/ChestsService/StartOpen", StartOpen);
        routes.Map("/ChestsService/OpenInstantly", call => Open(call, free: false, OpenInstantly));
        routes.Map("/ChestsService/FinishOpen", call => Open(call, free: false, FinishOpen));
        routes.Map("/FreeChestsService/FinishOpen", call => Open(call, free: true, FinishOpen));
        routes.Map("/ChestsService/FinishOpenInstantly", call => Open(call, free: false, FinishOpenInstantly));
    }

    private void StartOpen(CallContext call)
    {
        var chest = Find(call, free: false);
        if (chest.Flag("is_opening"))
            throw CallContext.Refuse(ErrorCodes.ChestsInvalidState, "already opening");
        var duration = (long?)data.Row("chestsOld", chest.Text("template_id"))?["time_to_open"] ?? 0;
        call.Store.Execute("UPDATE chests SET is_opening = 1, start_open = @p1, finish_open = @p2 WHERE id = @p0", chest.Text("id"), call.Now, call.Now + duration);
        Answer(call);
    }

    private void OpenInstantly(CallContext call, StoreRow chest)
    {
        if (chest.Flag("is_opening"))
            throw CallContext.Refuse(ErrorCodes.ChestsInvalidState, "already opening");
        Pay(call, chest, (long?)data.Row("chestsOld", chest.Text("template_id"))?["time_to_open"] ?? 0);
    }

    private static void FinishOpen(CallContext call, StoreRow chest)
    {
        if (!chest.Flag("is_opening"))
            throw CallContext.Refuse(ErrorCodes.ChestsInvalidState, "not opening");
        if (call.Now < chest.Long("finish_open"))
            throw CallContext.Refuse(ErrorCodes.ChestsInvalidTime, "not ready yet");
    }

    private void FinishOpenInstantly(CallContext call, StoreRow chest)
    {
        if (!chest.Flag("is_opening"))
            throw CallContext.Refuse(ErrorCodes.ChestsInvalidState, "not opening");
        if (call.Now < chest.Long("start_open") || call.Now >= chest.Long("finish_open"))
            throw CallContext.Refuse(ErrorCodes.ChestsInvalidTime, "outside the opening time");
        Pay(call, chest, chest.Long("finish_open") - call.Now);
    }

    private void Pay(CallContext call, StoreRow chest, long seconds) =>
        wallet.Debit(call.Store, call.UserId, GameData.PremiumCurrency, prices.OfSeconds(seconds), ErrorCodes.ChestsNotEnoughResources,
            call.Route, call.Now, "chest", chest.Text("template_id"));

    /// <summary>Checks the chest with the route's rule, rolls its spin's gacha and removes it.</summary>
    private void Open(CallContext call, bool free, Action<CallContext, StoreRow> check)
    {
        var chest = Find(call, free);
        check(call, chest);
        var spin = (string?)data.Row("chestsOld", chest.Text("template_id"))?["gacha"] ?? "";
        var gacha = (string?)data.Row("spins", spin)?["gacha"] ?? spin;
        call.Reply["prizes"] = purchases.Roll(call.Store, call.UserId, gacha, 0, call.Route, call.Now);
        call.Store.Execute("DELETE FROM chests WHERE id = @p0", chest.Text("id"));
        Answer(call);
    }

    private static StoreRow Find(CallContext call, bool free) =>
        call.Store.Query("SELECT * FROM chests WHERE id = @p0 AND id_user = @p1 AND is_free = @p2", call.Parameters.Text("id"), call.UserId, free ? 1 : 0)
            .FirstOrDefault() ?? throw CallContext.Refuse(ErrorCodes.ChestsInvalidInstanceId, "no such chest");

    private static void Answer(CallContext call) => call.WithPlayer = call.WithDynamicData = true;
}
