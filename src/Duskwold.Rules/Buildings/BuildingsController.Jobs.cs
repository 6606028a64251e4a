using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Buildings;

// Placing and levelling up on timed jobs. Per-level arrays are read at the level the job reaches: index 0
// is the placing job, index L the job from level L - 1 to L.
public partial class BuildingsController
{
    /// <summary>The count of the template is below its cap at the main building's level.</summary>
    public virtual bool CanBeBuiltByQuantity(string templateId)
    {
        var template = GetTemplate(templateId);
        var main = GetData(main_building_id);
        if (template?.max_per_main_building_level is not { Length: > 0 } caps || main is null)
            return false;
        return QuantityOf(templateId) < caps[ClampIndex(caps, main.level)];
    }

    /// <summary>The main building's stored level (-1 while its own first job runs) meets the level's requirement.</summary>
    public virtual bool CanBeBuiltByLevel(string templateId, int level)
    {
        var main = GetData(main_building_id);
        return main is not null && GetTemplate(templateId) is not null
            && main.level >= GetMainBuildingRequirement(templateId, level);
    }

    /// <summary>The warehouse holds the level's costs, summed per resource; "none" costs nothing.</summary>
    public virtual bool CanBeBuiltByResources(string templateId, int level)
    {
        var template = GetTemplate(templateId);
        return template is not null && HasEnoughForCosts(LevelCosts(template, level));
    }

    /// <summary>The main-building level a level needs: its entry, the last one beyond the array, 0 without one.</summary>
    public virtual int GetMainBuildingRequirement(string templateId, int level)
    {
        var requirements = GetTemplate(templateId)?.main_building_requeriment;
        return At(requirements, ClampIndex(requirements, level));
    }

    public virtual bool Create(string id, string templateId, bool spendResources = true) =>
        CreateInternal(id, templateId, spendResources, true);

    /// <summary>Places an instance at level -1 and starts its job toward level 0.</summary>
    public virtual bool CreateInternal(string id, string templateId, bool spendResources = true, bool recordOperation = true)
    {
        if (!PassesPlacementChecks(id, templateId, out var template))
            return false;
        if (spendResources && !HasEnoughForCosts(LevelCosts(template, 0)))
        {
            Refuse(GenerateNoResourcesError(id, templateId, time));
            return false;
        }
        if (RequiresWorker(templateId) && !IsWorkerAvailable(template.worker_required!))
        {
            Refuse(GenerateWorkerNotAvailableError(id, templateId, time));
            return false;
        }
        Place(id, templateId);
        if (recordOperation)
            RecordSuccess(id, templateId, LevelCosts(template, 0));
        return StartFirstJob(id, templateId, () => BuildInternal(id, 0, spendResources, false));
    }

    public virtual bool Build(string id, int level, bool spendResources = true) =>
        BuildInternal(id, level, spendResources, true);

    /// <summary>Starts the job toward <paramref name="level"/>; a job of 0 seconds completes at once.</summary>
    public virtual bool BuildInternal(string id, int level, bool spendResources = true, bool recordOperation = true)
    {
        if (!PassesLevelUpChecks(id, level, out var data, out var template))
            return false;
        if (At(template.build_duration, level) < 0)
        {
            Refuse(GenerateInvalidDefinitionError(id, data.templateId, time));
            return false;
        }
        if (level < 0 || level >= (template.build_cost_1?.Length ?? 0) || (template.build_duration?.Length ?? 0) < level + 1)
        {
            Refuse(level < 0 ? GenerateInvalidOperationError(id, data.templateId, time) : GenerateMaxLevelReachedError(id, data.templateId, time));
            return false;
        }
        var requiresWorker = RequiresWorker(data.templateId);
        if (requiresWorker && !IsWorkerAvailable(template.worker_required!))
        {
            Refuse(GenerateWorkerNotAvailableError(id, data.templateId, time));
            return false;
        }
        var costs = LevelCosts(template, level);
        if (spendResources && !HasEnoughForCosts(costs))
        {
            Refuse(GenerateNoResourcesError(id, data.templateId, time));
            return false;
        }

        if (requiresWorker)
            UseWorker(template.worker_required!);
        if (spendResources)
        {
            foreach (var (resource, cost) in costs)
                SpendCost(resource, cost);
        }
        data.bIsJobPaid = spendResources ? 1 : 0;
        data.bIsBuilding = 1;
        data.lastProductionTime = data.startBuildTime = time;
        UpdateBoostStateInternal(id, false);
        if (recordOperation)
            RecordSuccess(id, data.templateId, spendResources ? LevelCosts(template, level) : []);
        return At(template.build_duration, level) != 0 || FinishBuildInternal(id, false);
    }

    /// <summary>
    /// Whether the warehouse holds every cost of a list at once. Slots naming the same resource are summed first:
    /// checked one by one, two slots of 60 wood pass on 60 held, the second spend then fails and a cancel refunds both.
    /// </summary>
    public virtual bool HasEnoughForCosts(IEnumerable<(string? resource, int amount)> costs)
    {
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (resource, amount) in costs)
        {
            // A negative slot is never spent (the warehouse refuses it), so it needs nothing held.
            if (resource is null || resource == ResourcesWarehouse.NoResource || amount <= 0)
                continue;
            totals[resource] = totals.GetValueOrDefault(resource) + amount;
        }
        return totals.All(total => resources.Get(total.Key) >= total.Value);
    }

    /// <summary>True for "none"; otherwise the warehouse holds at least the amount.</summary>
    public virtual bool HasEnoughResources(string? resource, int amount) =>
        resource == ResourcesWarehouse.NoResource || resources.Get(resource) >= amount;

    public virtual bool CheckBuildCompletion(string id) => CheckBuildCompletionInternal(id, true);

    /// <summary>Whether the job's end time lies strictly before the clock (finishing already succeeds at the end second).</summary>
    public virtual bool CheckBuildCompletionInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        if ((long)data.startBuildTime + At(template.build_duration, data.level + 1) < time)
            return true;
        if (recordOperation)
            RecordSuccess(id, data.templateId, []);
        return false;
    }

    public virtual int CalculateBuildRemainingTime(string id, int level) => CalculateBuildRemainingTimeInternal(id, level, true);

    /// <summary>Seconds left of a job toward <paramref name="level"/> (bounded to the template's levels), never below 0; -1 on a miss.</summary>
    public virtual int CalculateBuildRemainingTimeInternal(string id, int level, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return -1;
        var index = ClampIndex(template.build_cost_1, level);
        var remaining = (long)data.startBuildTime + At(template.build_duration, index) - time;
        if (remaining < 0)
            return 0;
        if (recordOperation)
            RecordSuccess(id, data.templateId, []);
        return Saturate(remaining);
    }

    public virtual bool FinishBuild(string id) => FinishBuildInternal(id, true);

    /// <summary>Completes a running job from its end second on, recording the experience of the level reached.</summary>
    public virtual bool FinishBuildInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        if (data.bIsBuilding == 0)
        {
            Refuse(GenerateInvalidStateError(id, data.templateId));
            return false;
        }
        var newLevel = data.level + 1;
        if (time < (long)data.startBuildTime + At(template.build_duration, newLevel))
        {
            Refuse(GenerateInvalidOperationError(id, data.templateId, time));
            return false;
        }
        CompleteJob(data);
        if (recordOperation)
            RecordSuccess(id, data.templateId, [], At(template.experience_reward, newLevel));
        return true;
    }

    /// <summary>The checks every placement makes before its costs: id, template and main-building rules, duration.</summary>
    private bool PassesPlacementChecks(string id, string templateId, out BuildingStaticModel template)
    {
        template = null!;
        if (!IsValidId(id))
        {
            Refuse(GenerateInvalidIdError(id));
            return false;
        }
        if (!IsIdAvailable(id))
        {
            Refuse(GenerateIdUsedError(id));
            return false;
        }
        if (GetTemplate(templateId) is not { } found)
        {
            Refuse(GenerateMissingTemplateError(templateId, time));
            return false;
        }
        template = found;
        if (id != main_building_id)
        {
            if (GetData(main_building_id) is null)
            {
                Refuse(GenerateMissingMainBuildingError(id, templateId, time));
                return false;
            }
            if (!CanBeBuiltByQuantity(templateId))
            {
                Refuse(GenerateMaxQuantityReachedError(id, templateId, time));
                return false;
            }
            if (!CanBeBuiltByLevel(templateId, 0))
            {
                Refuse(GenerateInvalidMainBuildingLevelError(id, templateId, time));
                return false;
            }
        }
        if (At(template.build_duration, 0) < 0)
        {
            Refuse(GenerateInvalidDefinitionError(id, templateId, time));
            return false;
        }
        return true;
    }

    /// <summary>The checks every level-up makes first: the instance, its job state, its template and the main-building rules.</summary>
    private bool PassesLevelUpChecks(string id, int level, out BuildingDynamicModel data, out BuildingStaticModel template)
    {
        template = null!;
        if (!TryGetData(id, out data))
            return false;
        if (data.bIsBuilding == 1)
        {
            Refuse(GenerateInvalidStateError(id, data.templateId));
            return false;
        }
        if (!TryGetTemplateOf(data, out template))
            return false;
        if (id == main_building_id)
            return true;
        if (GetData(main_building_id) is null)
        {
            Refuse(GenerateMissingMainBuildingError(id, data.templateId, time));
            return false;
        }
        if (!CanBeBuiltByLevel(data.templateId!, level))
        {
            Refuse(GenerateInvalidMainBuildingLevelError(id, data.templateId, time));
            return false;
        }
        return true;
    }

    /// <summary>Looks up an instance and its template, storing the refusal of a miss.</summary>
    private bool TryGetInstance(string id, out BuildingDynamicModel data, out BuildingStaticModel template)
    {
        template = null!;
        return TryGetData(id, out data) && TryGetTemplateOf(data, out template);
    }

    /// <summary>Looks up an instance, storing the missing-instance refusal when there is none.</summary>
    private bool TryGetData(string id, out BuildingDynamicModel data)
    {
        data = GetData(id)!;
        if (data is not null)
            return true;
        Refuse(GenerateMissingDataError(id, time));
        return false;
    }

    /// <summary>Looks up an instance's template, storing the missing-template refusal when there is none.</summary>
    private bool TryGetTemplateOf(BuildingDynamicModel data, out BuildingStaticModel template)
    {
        template = GetTemplate(data.templateId)!;
        if (template is not null)
            return true;
        Refuse(GenerateMissingTemplateError(data.templateId, time));
        return false;
    }

    /// <summary>Makes a new instance at level -1 with every number 0 and counts it.</summary>
    private void Place(string id, string templateId)
    {
        buildings_data[id] = new BuildingDynamicModel { id = id, templateId = templateId, level = -1 };
        AddToCount(templateId, 1);
    }

    /// <summary>
    /// Runs the first job of a just-placed instance. Should a malformed template make it refuse, the
    /// placement is taken back so a refusal leaves no instance behind; the job's error record stays.
    /// </summary>
    private bool StartFirstJob(string id, string templateId, Func<bool> job)
    {
        if (job())
            return true;
        if (GetData(id) is { bIsBuilding: 0, level: -1 })
        {
            buildings_data.Remove(id);
            AddToCount(templateId, -1);
        }
        return false;
    }

    /// <summary>Ends the running job: one level up, production counted from now, the worker back.</summary>
    private void CompleteJob(BuildingDynamicModel data)
    {
        data.bIsBuilding = 0;
        data.bIsJobPaid = 0;
        data.lastProductionTime = time;
        data.level++;
        if (RequiresWorker(data.templateId))
            FreeWorker(GetTemplate(data.templateId)!.worker_required!);
    }

    /// <summary>Takes a cost slot from the stock; a "none" slot (or one naming no resource) costs nothing.</summary>
    private void SpendCost(string? resource, int cost)
    {
        if (resource is not null && resource != ResourcesWarehouse.NoResource)
            resources.Spend(resource, cost);
    }

    /// <summary>The two regular costs of a level, "none" slots included.</summary>
    private static (string? resource, int amount)[] LevelCosts(BuildingStaticModel template, int level) =>
    [
        (At(template.build_resource_1, level), At(template.build_cost_1, level)),
        (At(template.build_resource_2, level), At(template.build_cost_2, level)),
    ];
}
