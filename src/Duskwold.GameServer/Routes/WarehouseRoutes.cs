using Duskwold.GameServer.Buildings;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "User/FillWarehouse": tops a regular resource up to a share of what the player may hold of it (the storing
/// framework buildings, or the resource's minimum capacity), for the gem price of the amount added.
/// </summary>
public sealed class WarehouseRoutes(GameData data, Wallet wallet, PremiumPrices prices) : IRouteGroup
{
    private readonly BuildingRuleData rules = BuildingRuleData.FromTables(data.Bundle.Tables);
    private readonly BuildingRows rows = new();

    public void Register(RouteTable routes) => routes.Map("User/FillWarehouse", Fill);

    private void Fill(CallContext call)
    {
        var resource = call.Parameters.Text("resource");
        if (!prices.IsDefined(resource) || data.IsPremium(resource) || resource == "time")
            throw CallContext.Refuse(ErrorCodes.UserUnknownResource, "not a resource a warehouse holds");
        // A share in percent of the capacity; the client sends none, which fills it whole.
        var percentage = call.Parameters.OptionalDouble("percentage") ?? 100;
        if (percentage is <= 0 or > 100)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "percentage must be above 0 and at most 100");

        var amounts = wallet.Balances(call.Store, call.UserId);
        var controller = rules.NewController(new PlayerBuildings(amounts, rows.Load(call.Store, call.UserId)));
        var target = (int)Math.Floor(BuildingCommands.Capacity(controller, resource) * percentage / 100);
        var missing = target - amounts.GetValueOrDefault(resource);
        if (missing <= 0)
            throw CallContext.Refuse(ErrorCodes.UserFillAlreadyMax, "already at or above the level asked", withPlayer: true);
        wallet.Debit(call.Store, call.UserId, GameData.PremiumCurrency, prices.Of(resource, missing), ErrorCodes.UserFillWarehouseInsufficientPremium,
            call.Route, call.Now, "fill", resource);
        wallet.Credit(call.Store, call.UserId, resource, missing, LedgerFlow.Earned, call.Route, call.Now, "fill", resource);
        call.Reply["player"] = wallet.AmountsRecord(call.Store, call.UserId);
    }
}
