namespace Duskwold.Rules.Buildings;

// Production into each building's own store at an hourly rate, against a cap; collecting into the warehouse;
// paid boosts. Arrays are read at the level index: the level bounded to the entries of resource_production.
public partial class BuildingsController
{
    /// <summary>Production at the plain rate from <paramref name="lastCollectionTime"/> to <paramref name="currentTime"/>.</summary>
    public static double CalculateRegularProduction(double production, int lastCollectionTime, int currentTime) =>
        (double)((long)currentTime - lastCollectionTime) / 3600.0 * production;

    /// <summary>The extra that a boost window adds over an interval.</summary>
    public static double CalculateBoostedProduction(double production, int lastCollectionTime, int boostStartTime,
        int boostDuration, double boostFactor, int currentTime)
    {
        var end = (long)boostStartTime + boostDuration;
        if (lastCollectionTime >= end)
            return 0;
        var overlap = Math.Min(end, currentTime) - Math.Max(boostStartTime, lastCollectionTime);
        if (overlap < 1)
            return 0;
        return (boostFactor - 1) * (overlap / 3600.0 * production);
    }

    public static double CalculateProduction(double production, int lastCollectionTime, int boostStartTime,
        int boostDuration, double boostFactor, int currentTime) =>
        CalculateRegularProduction(production, lastCollectionTime, currentTime)
        + CalculateBoostedProduction(production, lastCollectionTime, boostStartTime, boostDuration, boostFactor, currentTime);

    /// <summary>Storage that storing levels (rate exactly 0) of built instances add for a resource.</summary>
    public virtual int CalculateMaxCapacity(string resource) =>
        SumOverInstances(resource, (data, template, index) =>
            data.level >= 0 && At(template.resource_production, index) == 0 ? At(template.resource_storage, index) : 0);

    /// <summary>The amount of a resource held in all buildings, producing and storing alike.</summary>
    public virtual int CalculateCurrentAmount(string resource) =>
        SumOverInstances(resource, (data, _, _) => data.storedResources);

    public virtual int ProduceResources(string id) => ProduceResourcesInternal(id, true);

    /// <summary>
    /// The own-storage rule: produces what is due into the building's store up to its storage, whatever the
    /// warehouse holds. Returns the amount added; the success record lists the level's rate.
    /// </summary>
    public virtual int ProduceResourcesInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return 0;
        if (!template.produce_when_full)
        {
            Refuse(GenerateInvalidOperationError(id, data.templateId, time));
            return 0;
        }
        if (data.bIsBuilding == 1 || data.level < 0)
        {
            Refuse(GenerateInvalidStateError(id, data.templateId));
            return 0;
        }
        var index = LevelIndex(data, template);
        var rate = At(template.resource_production, index);
        if (rate <= 0)
        {
            Refuse(GenerateNoProductionError(id, data.templateId, time));
            return 0;
        }
        var resource = At(template.resource_produced, index);
        var due = DueProduction(data, template, rate);
        if (due <= 0)
        {
            RecordSuccess(id, data.templateId, [(resource, 0)]);
            return 0;
        }
        var added = AmountToAdd(due, (long)At(template.resource_storage, index) - data.storedResources);
        data.storedResources = Saturate((long)data.storedResources + added);
        CarryRemainder(data, rate, due, added);
        UpdateBoostStateInternal(id, false);
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(resource, rate)]);
        return added;
    }

    public virtual int ProduceCombinedResources(string id) => ProduceCombinedResourcesInternal(id, true);

    /// <summary>
    /// The combined rule: the building's storage caps what it holds and what the warehouse holds together.
    /// Returns the amount added, 0 or negative when there is no room (the store and the count then stay).
    /// </summary>
    public virtual int ProduceCombinedResourcesInternal(string id, bool recordOperation = true)
    {
        if (!TryGetData(id, out var data))
            return 0;
        if (data.level < 0 || data.bIsBuilding == 1)
        {
            Refuse(GenerateInvalidStateError(id, data.templateId));
            return 0;
        }
        if (!TryGetTemplateOf(data, out var template))
            return 0;
        var index = LevelIndex(data, template);
        var rate = At(template.resource_production, index);
        if (rate < 1)
        {
            Refuse(GenerateNoProductionError(id, data.templateId, time));
            return 0;
        }
        if (template.produce_when_full)
        {
            Refuse(GenerateInvalidOperationError(id, data.templateId, time));
            return 0;
        }
        var resource = At(template.resource_produced, index);
        var due = DueProduction(data, template, rate);
        if (due <= 0)
        {
            RecordSuccess(id, data.templateId, [(resource, rate)]);
            return 0;
        }
        var room = (long)At(template.resource_storage, index) - data.storedResources - resources.Get(resource);
        var added = AmountToAdd(due, room);
        if (added >= 1)
        {
            data.storedResources = Saturate((long)data.storedResources + added);
            CarryRemainder(data, rate, due, added);
        }
        UpdateBoostStateInternal(id, false);
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(resource, added)]);
        return added;
    }

    public virtual bool UpdateLastProductionTime(string id) => UpdateLastProductionTimeInternal(id, true);

    /// <summary>Drops what has accrued: production counts again from now.</summary>
    public virtual bool UpdateLastProductionTimeInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        var index = LevelIndex(data, template);
        var rate = At(template.resource_production, index);
        if (rate <= 0)
        {
            Refuse(GenerateNoProductionError(id, data.templateId, time));
            return false;
        }
        data.lastProductionTime = time;
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(At(template.resource_produced, index), rate)]);
        return true;
    }

    public virtual int CollectResources(string id) => CollectResourcesInternal(id, true);

    /// <summary>
    /// Moves the whole store into the warehouse. A building found full restarts its count now, so what
    /// accrued beyond the cap is dropped.
    /// </summary>
    public virtual int CollectResourcesInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return 0;
        var index = LevelIndex(data, template);
        var resource = At(template.resource_produced, index);
        var collected = data.storedResources;
        data.storedResources = 0;
        var storage = At(template.resource_storage, index);
        var held = template.produce_when_full ? collected : (long)resources.Get(resource) + collected;
        if (held >= storage)
            data.lastProductionTime = time;
        if (resource is not null)
            resources.Store(resource, collected);
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(resource, collected)]);
        return collected;
    }

    public virtual int RemoveResources(string id, int amount) => RemoveResourcesInternal(id, amount, true);

    /// <summary>
    /// Takes up to <paramref name="amount"/> out of the building's store, moving it nowhere. A negative amount
    /// removes nothing: it must not add to the store. The record lists the amount removed as a negative number.
    /// </summary>
    public virtual int RemoveResourcesInternal(string id, int amount, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return 0;
        var removed = Math.Max(0, Math.Min(data.storedResources, amount));
        data.storedResources -= removed;
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(At(template.resource_produced, LevelIndex(data, template)), -removed)]);
        return removed;
    }

    public virtual bool BoostProduction(string id) => BoostProductionInternal(id, true);

    /// <summary>Starts a boost for the level's premium price; refused while the flag of the last boost is still set.</summary>
    public virtual bool BoostProductionInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        if (data.bIsBoosted == 1)
        {
            Refuse(GenerateInvalidOperationError(id, data.templateId, time));
            return false;
        }
        var price = At(template.boost_cost, LevelIndex(data, template));
        if (resources.GetPremium() < price)
        {
            Refuse(GenerateNoResourcesError(id, data.templateId, time));
            return false;
        }
        data.bIsBoosted = 1;
        data.boostStartTime = time;
        var premiumId = resources.GetPremiumId();
        resources.Spend(premiumId, price);
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(premiumId, price)]);
        return true;
    }

    /// <summary>Seconds left of the last boost window, at least 0; stores only its refusals.</summary>
    public virtual int CalculateRemainingBoostTime(string id)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return 0;
        return Saturate(Math.Max(0, (long)data.boostStartTime + template.boost_duration - time));
    }

    public virtual bool UpdateBoostState(string id) => UpdateBoostStateInternal(id, true);

    /// <summary>Ends a boost whose window has passed (strictly) or whose building is building; true while boosted.</summary>
    public virtual bool UpdateBoostStateInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        if (data.bIsBoosted == 1)
        {
            if (time > (long)data.boostStartTime + template.boost_duration)
                data.bIsBoosted = 0;
            if (data.bIsBuilding == 1)
                data.bIsBoosted = 0;
        }
        if (recordOperation)
            RecordSuccess(id, data.templateId, []);
        return data.bIsBoosted == 1;
    }

    private static int LevelIndex(BuildingDynamicModel data, BuildingStaticModel template) =>
        ClampIndex(template.resource_production, data.level);

    private double DueProduction(BuildingDynamicModel data, BuildingStaticModel template, int rate) =>
        CalculateProduction(rate, data.lastProductionTime, data.boostStartTime, template.boost_duration, template.boost_factor, time);

    /// <summary>
    /// The smaller of the due production rounded down and the room, taken in floating point so a due amount
    /// beyond the 32-bit range (a long-idle building) cannot wrap around.
    /// </summary>
    private static int AmountToAdd(double due, long room) => FloorToInt(Math.Min(Math.Floor(due), room));

    /// <summary>
    /// Carries the part of the due production that was not added into time, so it counts toward the next
    /// production: the count restarts that many unit times before now.
    /// </summary>
    private void CarryRemainder(BuildingDynamicModel data, int rate, double due, int added)
    {
        var unitSeconds = Math.Ceiling(1 / (rate / 3600.0));
        data.lastProductionTime = Saturate(time - (long)FloorToInt((due - added) * unitSeconds));
    }

    private int SumOverInstances(string resource, Func<BuildingDynamicModel, BuildingStaticModel, int, int> amountOf)
    {
        long sum = 0;
        foreach (var data in buildings_data.Values)
        {
            if (GetTemplate(data.templateId) is not { } template)
                continue;
            var index = LevelIndex(data, template);
            if (At(template.resource_produced, index) == resource)
                sum += amountOf(data, template, index);
        }
        return Saturate(sum);
    }
}
