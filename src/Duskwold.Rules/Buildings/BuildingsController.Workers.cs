using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Buildings;

// Workers are units of an ordinary resource named by a template's worker_required: the warehouse amount is
// the number free, a job takes one when it starts and gives it back when it ends.
public partial class BuildingsController
{
    /// <summary>Worker places that built instances provide: the storage of each whose product is the worker.</summary>
    public virtual int CalculateWorkerCapacity(string workerId)
    {
        var capacity = 0;
        foreach (var data in buildings_data.Values)
        {
            var template = GetTemplate(data.templateId);
            if (template is null || data.level < 0)
                continue;
            var index = ClampIndex(template.resource_storage, data.level);
            if (At(template.resource_produced, index) == workerId)
                capacity += At(template.resource_storage, index);
        }
        return capacity;
    }

    /// <summary>Running jobs whose template needs the worker; each holds one.</summary>
    public virtual int CalculateWorkersInUse(string workerId) =>
        buildings_data.Values.Count(data => data.bIsBuilding == 1 && GetTemplate(data.templateId)?.worker_required == workerId);

    /// <summary>
    /// Whether a job may take a worker: the warehouse holds at least one. Only with
    /// <paramref name="recordOperation"/> true are the places checked first, and a full house is recorded.
    /// </summary>
    public virtual bool IsWorkerAvailable(string workerId, bool recordOperation = false)
    {
        var inUse = CalculateWorkersInUse(workerId);
        var capacity = CalculateWorkerCapacity(workerId);
        if (!recordOperation || inUse < capacity)
            return resources.Get(workerId) > 0;
        Refuse(GenerateAllWorkersUsedError(inUse, capacity, resources.Get(workerId)));
        return false;
    }

    public virtual void UseWorker(string workerId) => resources.Spend(workerId, 1);

    public virtual void FreeWorker(string workerId) => resources.Store(workerId, 1);

    /// <summary>A template's jobs need a worker unless its worker_required is "none" (or absent).</summary>
    public virtual bool RequiresWorker(string? templateId) =>
        GetTemplate(templateId)?.worker_required is { } worker && worker != ResourcesWarehouse.NoResource;
}
