using Duskwold.Rules.Protocol;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Buildings.Records;

namespace Duskwold.GameServer.Buildings;

/// <summary>
/// Decides the framework "BuildingService" calls with the same rules the client ran before sending them: the
/// player's rows go into a fresh controller, the clock is set to the call's time, and the one operation the
/// route names runs with spending on. The premium currency and every amount are the server's own.
/// </summary>
public sealed class BuildingCommands(BuildingRuleData data)
{
    public const string Create = "BuildingService/Create";
    public const string CreateInstantly = "BuildingService/CreateInstantly";
    public const string CreateMainBuilding = "BuildingService/CreateMainBuilding";
    public const string LevelUp = "BuildingService/LevelUp";
    public const string LevelUpInstantly = "BuildingService/LevelUpInstantly";
    public const string FinishLevelUp = "BuildingService/FinishLevelUp";
    public const string FinishLevelUpInstantly = "BuildingService/FinishLevelUpInstantly";
    public const string CancelLevelUp = "BuildingService/CancelLevelUp";
    public const string Collect = "BuildingService/Collect";
    public const string Produce = "BuildingService/Produce";
    public const string Boost = "BuildingService/Boost";

    public static readonly IReadOnlyList<string> Routes =
        [Create, CreateInstantly, CreateMainBuilding, LevelUp, LevelUpInstantly, FinishLevelUp, FinishLevelUpInstantly, CancelLevelUp, Collect, Produce, Boost];

    /// <summary>
    /// How far a call's time may lie from the server clock, ahead or behind (the client's clock is a synchronised
    /// copy). Behind matters as much as ahead: a building placed "in 1970" would collect production that never happened.
    /// </summary>
    public const int AllowedClockDriftSeconds = 30;

    /// <summary>
    /// Runs one building call. <paramref name="id"/> is the instance id (ignored by the main building's
    /// creation), <paramref name="templateId"/> the template of a creation, <paramref name="time"/> the rules'
    /// clock the client used and <paramref name="now"/> the server clock.
    /// </summary>
    public BuildingOutcome Run(string route, string id, string? templateId, int time, PlayerBuildings player, long now)
    {
        var controller = data.NewController(player);
        if (route == CreateMainBuilding)
            id = templateId = controller.main_building_id;
        controller.UpdateTime(time);
        if (Math.Abs(time - now) > AllowedClockDriftSeconds || (controller.GetData(id) is { } row && time < LastOperationTime(row)))
            return Refusal(InvalidTime(controller, id));

        var before = new Dictionary<string, int>(controller.resources.resources);
        var productionValue = RunOperation(controller, route, id, templateId);
        var record = controller.lastOperation
            // Cancelling a building without a running job changes nothing and leaves no record in the rules.
            ?? controller.GenerateInvalidStateError(id, controller.GetData(id)?.templateId);
        if (!record.success)
            return Refusal(record);
        if (route == CancelLevelUp)
            CapRefunds(controller, record, before);
        var changed = controller.resources.resources
            .Where(amount => before.GetValueOrDefault(amount.Key) != amount.Value)
            .ToDictionary(amount => amount.Key, amount => amount.Value);
        return new BuildingOutcome(record, changed, controller.GetData(id), productionValue);
    }

    private static int RunOperation(BuildingsController controller, string route, string id, string? templateId)
    {
        switch (route)
        {
            case Create or CreateMainBuilding:
                controller.Create(id, templateId ?? "");
                return 0;
            case CreateInstantly:
                controller.CreateInstantly(id, templateId ?? "");
                return 0;
            case LevelUp:
                controller.Build(id, (controller.GetData(id)?.level ?? 0) + 1);
                return 0;
            case LevelUpInstantly:
                controller.BuildInstantly(id, (controller.GetData(id)?.level ?? 0) + 1);
                return 0;
            case FinishLevelUp:
                controller.FinishBuild(id);
                return 0;
            case FinishLevelUpInstantly:
                controller.FinishBuildInstantly(id);
                return 0;
            case CancelLevelUp:
                controller.CancelBuild(id);
                return 0;
            case Produce:
                return ProduceFor(controller, id);
            case Collect:
                // The store is brought up to date first, whatever that answers, as the client does.
                ProduceFor(controller, id);
                return controller.CollectResources(id);
            case Boost:
                controller.BoostProduction(id);
                return 0;
            default:
                throw new ArgumentException($"'{route}' is not a building route.", nameof(route));
        }
    }

    private static int ProduceFor(BuildingsController controller, string id) =>
        controller.GetTemplate(controller.GetData(id)?.templateId) is { produce_when_full: false }
            ? controller.ProduceCombinedResources(id)
            : controller.ProduceResources(id);

    /// <summary>
    /// A refund fills a resource up to its capacity but never lowers an amount already above it. A resource
    /// with no capacity at all (no storing building and no minimum) is not capped, so a refund is never lost.
    /// </summary>
    private void CapRefunds(BuildingsController controller, BuildingOperationRecord record, Dictionary<string, int> before)
    {
        for (var i = 0; i < record.resources.Count; i++)
        {
            if (record.resources[i] is not { } resource || record.amounts[i] == 0)
                continue;
            var capacity = Capacity(controller, resource);
            if (capacity <= 0)
                continue;
            var current = before.GetValueOrDefault(resource);
            controller.resources.Set(resource, Math.Max(current, Math.Min(controller.resources.Get(resource), capacity)));
        }
    }

    /// <summary>What the player may hold of a resource: the storing buildings' capacity, or the resource's minimum when larger.</summary>
    public static int Capacity(BuildingsController controller, string resource) =>
        Math.Max(controller.CalculateMaxCapacity(resource), controller.resources.GetDefinition(resource)?.min_warehouse_capacity ?? 0);

    private static BuildingOutcome Refusal(BuildingOperationRecord record) =>
        new(record, new Dictionary<string, int>(), null, 0);

    private static BuildingOperationRecord InvalidTime(BuildingsController controller, string id) => new()
    {
        time = controller.time,
        success = false,
        message = $"Time {controller.time} is not acceptable for building {id}",
        errorCode = ErrorCodes.BuildingsInvalidTime,
        buildingDataId = id,
        buildingTemplateId = controller.GetData(id)?.templateId,
    };

    /// <summary>The latest clock time the building's row carries.</summary>
    private static int LastOperationTime(BuildingDynamicModel row) =>
        Math.Max(row.startBuildTime, Math.Max(row.lastProductionTime, row.boostStartTime));
}
