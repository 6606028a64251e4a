using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Buildings;

/// <summary>
/// The framework "BuildingService" routes: each call is decided by <see cref="BuildingCommands"/> on the
/// player's stored rows and the amounts the server holds; a refusal answers the rules' code and keeps nothing.
/// </summary>
public sealed class BuildingRoutes(GameData data, Wallet wallet) : IRouteGroup
{
    private const string ItemType = "Buildings";

    private readonly BuildingCommands commands = new(BuildingRuleData.FromTables(data.Bundle.Tables));
    private readonly BuildingRows rows = new();

    public void Register(RouteTable routes)
    {
        foreach (var route in BuildingCommands.Routes)
            routes.Map(route, call => Run(call, route));
    }

    private void Run(CallContext call, string route)
    {
        var id = route == BuildingCommands.CreateMainBuilding ? call.Parameters.OptionalText("Id") ?? "" : call.Parameters.Text("Id");
        var player = new PlayerBuildings(wallet.Balances(call.Store, call.UserId), rows.Load(call.Store, call.UserId));
        var outcome = commands.Run(route, id, call.Parameters.OptionalText("templateId"), call.Parameters.Int("Time"), player, call.Now);
        if (!outcome.Succeeded)
            throw CallContext.Refuse(outcome.ErrorCode, outcome.Record.message ?? route, withPlayer: true);

        var instanceId = outcome.Record.buildingDataId!;
        foreach (var (resource, amount) in outcome.ChangedAmounts)
        {
            var delta = amount - player.Amounts.GetValueOrDefault(resource);
            if (delta > 0)
                wallet.Credit(call.Store, call.UserId, resource, delta, LedgerFlow.Earned, call.Route, call.Now, ItemType, instanceId);
            else
                wallet.Debit(call.Store, call.UserId, resource, -delta, ErrorCodes.BuildingsNoResources, call.Route, call.Now, ItemType, instanceId);
        }
        if (outcome.Building is { } building)
            rows.Save(call.Store, call.UserId, building);
        else
            rows.Delete(call.Store, call.UserId, instanceId);

        call.SuccessCode = ErrorCodes.BuildingsNone;
        call.Reply["player"] = wallet.AmountsRecord(call.Store, call.UserId);
        call.Reply["buildingId"] = instanceId;
        call.Reply["message"] = "";
        // Every row is sent, so a client that lost some of its rows gets them back with any building call.
        call.Reply["dynamicData"] = new JObject { ["buildings"] = rows.Record(call.Store, call.UserId) };
        if (route == BuildingCommands.Collect)
            call.Reply["productionValue"] = outcome.ProductionValue;
    }
}
