using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Buildings;

// Taking work back: cancelling a running job with a refund of what it paid, and destroying an instance.
public partial class BuildingsController
{
    public virtual bool CancelBuild(string id) => CancelBuildInternal(id, true);

    /// <summary>
    /// Stops the running job, gives back the regular costs of its level that were paid for it and frees its
    /// worker; a cancelled placing job also removes the instance. Without a running job nothing changes and
    /// no record is stored.
    /// </summary>
    public virtual bool CancelBuildInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        if (data.bIsBuilding == 0)
            return false;
        data.bIsBuilding = 0;
        var target = data.level + 1;
        // A job started for free, and a "none" slot, were never paid: they give nothing back.
        var paid = data.bIsJobPaid == 1;
        data.bIsJobPaid = 0;
        var refunds = LevelCosts(template, target)
            .Select(cost => (cost.resource, amount: paid && Refund(cost.resource, cost.amount) ? cost.amount : 0))
            .ToArray();
        data.lastProductionTime = time;
        if (RequiresWorker(data.templateId))
            FreeWorker(template.worker_required!);
        if (recordOperation)
            RecordSuccess(id, data.templateId, refunds);
        return data.level >= 0 || DestroyInternal(id, false);
    }

    public virtual bool Destroy(string id) => DestroyInternal(id, true);

    /// <summary>Removes an instance in any state and lowers its template's count; nothing is given back.</summary>
    public virtual bool DestroyInternal(string id, bool recordOperation = true)
    {
        if (!TryGetData(id, out var data))
            return false;
        buildings_data.Remove(id);
        AddToCount(data.templateId, -1);
        if (recordOperation)
            RecordSuccess(id, data.templateId, []);
        return true;
    }

    private bool Refund(string? resource, int amount) =>
        resource is not null && resource != ResourcesWarehouse.NoResource && resources.Store(resource, amount);
}
