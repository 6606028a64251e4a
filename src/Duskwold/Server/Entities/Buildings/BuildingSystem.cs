using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Buildings;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Buildings.Records;

namespace Duskwold.Server.Entities.Buildings;

/// <summary>
/// The player's server-backed buildings. Every operation runs twice: first here, through the same building rules
/// the server runs, whose outcome is applied at once, then on the server with the same time. The reply is compared
/// with what the client did; a match reports the resources moved, a refusal reports an error event, and nothing is
/// rolled back (the next login brings the server's state).
/// </summary>
public class BuildingSystem
{
    [Inject] protected BuildingsController controller = null!;
    [Inject] protected IWarehouse<Building> buildingWarehouse = null!;
    [Inject] protected IGameStaticModel staticModel = null!;
    [Inject] protected IGameDynamicModel dynamicModel = null!;
    [Inject] protected IAnalyticsProvider analytics = null!;
    [Inject] protected UserModel user = null!;
    [Inject] protected ServerTimeController serverTime = null!;
    [Inject] protected CallFactory callFactory = null!;
    [Inject] protected Building.Factory buildingFactory = null!;
    [Inject(Optional = true)] protected RandomSources randomSources = RandomSources.FromClock();

    private readonly List<Building> buildings = [];

    public IReadOnlyList<Building> Buildings => buildings;

    /// <summary>Loads the rules with the configuration and the player's rows; run after the building warehouse is
    /// filled.</summary>
    public void Init()
    {
        controller.ClearData();
        controller.ClearTemplates();
        controller.SetTemplates(staticModel.Buildings.Select(staticModel.GetBuilding).OfType<BuildingStaticModel>());
        var states = dynamicModel.GetBuildingsArray();
        controller.SetData(states);
        buildings.Clear();
        buildings.AddRange(states.Select(state => buildingWarehouse.Find(state.id)).OfType<Building>());
        controller.resources.InitWithArray(staticModel.GetResourcesArray());
    }

    public void Update()
    {
        UpdateTime();
        UpdateResources();
    }

    public void UpdateTime() => controller.UpdateTime(serverTime.GetServerTimestamp());

    /// <summary>The user model holds the amounts; the rules' copy is overwritten before each operation.</summary>
    public void UpdateResources()
    {
        foreach (var resource in staticModel.Resources)
            controller.resources.Set(resource, user.GetResourceAmount(resource));
    }

    public int Create(string id, string templateId, bool spendResources)
    {
        var main = id == controller.main_building_id;
        return Run(BuildingOperation.Create, id, templateId, -1, spendResources, () => controller.Create(id, templateId, spendResources),
            () => main ? callFactory.Create<CallCreateMainBuilding>() : WithTemplate(callFactory.Create<CallCreate>(), templateId), !main);
    }

    public int CreateInstantly(string id, string templateId, bool spendResources) =>
        Run(BuildingOperation.CreateInstantly, id, templateId, -1, spendResources, () => controller.CreateInstantly(id, templateId, spendResources),
            () => WithTemplate(callFactory.Create<CallCreateInstantly>(), templateId));

    public int Build(string id, int level, bool spendResources) =>
        Run(BuildingOperation.Build, id, TemplateOf(id), level, spendResources, () => controller.Build(id, level + 1, spendResources),
            callFactory.Create<CallLevelUp>);

    public int CancelBuild(string id) =>
        Run(BuildingOperation.CancelBuild, id, TemplateOf(id), LevelOf(id), true, () => controller.CancelBuild(id), callFactory.Create<CallCancelLevelUp>);

    public int FinishBuild(string id, bool spendResources) =>
        Run(BuildingOperation.FinishBuild, id, TemplateOf(id), LevelOf(id), spendResources, () => controller.FinishBuild(id), callFactory.Create<CallFinishLevelUp>);

    public int BoostProduction(string id) =>
        Run(BuildingOperation.BoostProduction, id, TemplateOf(id), LevelOf(id), true, () => controller.BoostProduction(id), callFactory.Create<CallBoost>);

    /// <summary>Brings the building's production up to date and collects it in the rules; the server pays it and
    /// its reply brings the user's new amounts. An id the player does not hold collects 0 and sends nothing.</summary>
    public virtual int CollectResources(string id)
    {
        Update();
        var data = dynamicModel.GetBuilding(id);
        var template = data == null ? null : staticModel.GetBuilding(data.templateId ?? "");
        if (data == null || template == null)
            return 0;
        if (template.produce_when_full)
            controller.ProduceResources(id);
        else
            controller.ProduceCombinedResources(id);
        var amount = controller.CollectResources(id);
        var record = controller.lastOperation;
        Send(BuildingOperation.Collect, id, template.id ?? "", data.level, callFactory.Create<CallCollect>(), () => Report("Collect", EType.Addition, template.id ?? "", record));
        return amount;
    }

    public int ProduceAndCollectResources(string id)
    {
        Update();
        if (dynamicModel.GetBuilding(id) is { } data)
            Send(BuildingOperation.Produce, id, data.templateId ?? "", data.level, callFactory.Create<CallProduce>(), () => { });
        return CollectResources(id);
    }

    public int CalculateBuildRemainingTime(string id, int level)
    {
        UpdateTime();
        return controller.CalculateBuildRemainingTime(id, level);
    }

    public int CalculateRemainingBoostTime(string id)
    {
        UpdateTime();
        return controller.CalculateRemainingBoostTime(id);
    }

    public bool UpdateBoostState(string id)
    {
        Update();
        return controller.UpdateBoostState(id);
    }

    /// <summary>The storage of the built buildings that keep the resource, and never less than its configured
    /// minimum.</summary>
    public int GetMaxCapacity(string resource) =>
        Math.Max(controller.CalculateMaxCapacity(resource), staticModel.GetResource(resource)?.min_warehouse_capacity ?? 0);

    public string GetNewBuildingId(string templateId) =>
        templateId == controller.main_building_id
            ? controller.main_building_id
            : RandomIdGenerator.GenerateNewId(randomSources.Engine);

    public int GetPremiumForResource(string resource, int amount) => controller.resources.CalculateConversionToPremium(resource, amount);

    /// <summary>
    /// Applies one operation on the client and sends it. A rules refusal returns its code and sends nothing; a
    /// refusal without a record of its own (nothing to cancel) is an invalid state.
    /// </summary>
    private int Run(BuildingOperation operation, string id, string templateId, int level, bool spendResources, Func<bool> rules,
        Func<CallBuildingsBase?> makeCall, bool sendsId = true)
    {
        Update();
        var previous = controller.lastOperation;
        var passed = rules();
        var record = controller.lastOperation;
        if (!passed || record == null || record == previous)
            return record != null && record != previous ? record.errorCode : ErrorCodes.BuildingStateInvalid;

        if (operation == BuildingOperation.CancelBuild)
            Refund(record);
        else if (spendResources || operation == BuildingOperation.BoostProduction)
            Spend(record);
        if (operation == BuildingOperation.Create || operation == BuildingOperation.CreateInstantly)
            AddCreated(id);
        else if (controller.GetData(id) == null)
            RemoveEntity(id);

        var expected = BuildingSnapshot.Of(controller.GetData(id));
        Send(operation, id, templateId, level, makeCall(), () =>
        {
            if (expected == BuildingSnapshot.Of(dynamicModel.GetBuilding(id)) && operation.Analytics is { } kind)
                Report(kind, kind == "Cancel" ? EType.Addition : EType.Substraction, ItemId(kind, templateId), record);
        }, sendsId);
        if (operation.AddsExperience && dynamicModel.GetMainCharacter() is { } main)
            main.xp.Value += record.xp;
        return record.errorCode;
    }

    /// <summary>Sends a call with the rules' clock and, unless it places the main building (which the server names
    /// itself), the instance id: the server runs the operation on the building it names.</summary>
    private void Send(BuildingOperation operation, string id, string templateId, int level, CallBuildingsBase? call, Action onMatch,
        bool sendsId = true)
    {
        if (call == null)
            return;
        if (sendsId)
            call.SetId(id);
        call.SetTime(controller.time);
        call.Call(_ => onMatch(), failed => analytics.SendEvent(new ErrorEvent(operation.FailureEvent, ESeverity.Error,
            operation.FailureMessage(id, templateId, level, failed.errorCode))));
    }

    private static CallBuildingsBase? WithTemplate<T>(T? call, string templateId) where T : CallBuildingsBase
    {
        switch (call)
        {
            case CallCreate create:
                create.SetTemplateId(templateId);
                break;
            case CallCreateInstantly instantly:
                instantly.SetTemplateId(templateId);
                break;
        }
        return call;
    }

    private string ItemId(string kind, string templateId)
    {
        var name = staticModel.GetBuilding(templateId)?.name ?? "";
        return kind switch { "Cancel" => templateId, "Boost" => "BOOST-" + name, _ => name };
    }

    private void Report(string itemType, EType direction, string itemId, BuildingOperationRecord? record)
    {
        if (record == null)
            return;
        for (var i = 0; i < Math.Min(record.resources.Count, record.amounts.Count); i++)
        {
            if (record.amounts[i] != 0)
                analytics.SendEvent(new ResourceEvent(direction, itemType, itemId, record.amounts[i], record.resources[i] ?? ""));
        }
    }

    private void Spend(BuildingOperationRecord record)
    {
        for (var i = 0; i < Math.Min(record.resources.Count, record.amounts.Count); i++)
        {
            if (record.resources[i] is { } resource && record.amounts[i] != 0)
                user.SetResourceAmount(resource, user.GetResourceAmount(resource) - record.amounts[i]);
        }
    }

    /// <summary>A refund fills up to the capacity and never lowers an amount already above it; a resource with no
    /// capacity at all is not capped, so nothing given back is lost.</summary>
    private void Refund(BuildingOperationRecord record)
    {
        for (var i = 0; i < Math.Min(record.resources.Count, record.amounts.Count); i++)
        {
            if (record.resources[i] is not { } resource || record.amounts[i] == 0)
                continue;
            var capacity = GetMaxCapacity(resource);
            var current = user.GetResourceAmount(resource);
            var filled = current + record.amounts[i];
            user.SetResourceAmount(resource, capacity <= 0 ? filled : Math.Max(current, Math.Min(filled, capacity)));
        }
    }

    private void AddCreated(string id)
    {
        var state = controller.GetData(id)!;
        var building = buildingFactory.Create(staticModel.GetBuilding(state.templateId ?? "")!, state);
        dynamicModel.SetBuilding(id, state);
        buildingWarehouse.RegisterAndResolve(id, building);
        buildings.Add(building);
    }

    /// <summary>A cancelled first construction is gone from the rules; the entity and its row go with it.</summary>
    private void RemoveEntity(string id)
    {
        buildings.RemoveAll(building => building.Id == id);
        if (buildingWarehouse.Find(id) != null)
            buildingWarehouse.Unregister(id);
        dynamicModel.RemoveBuilding(id);
    }

    private string TemplateOf(string id) => controller.GetData(id)?.templateId ?? "";

    private int LevelOf(string id) => controller.GetData(id)?.level ?? 0;
}
