using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Buildings;

// Paying premium currency instead of waiting and instead of the regular costs. A level's price is the sum
// of three separately converted terms: its duration as "time", and each of its two costs.
public partial class BuildingsController
{
    public virtual bool CreateInstantly(string id, string templateId, bool spendResources = true) =>
        CreateInstantlyInternal(id, templateId, spendResources, true);

    /// <summary>Places an instance already built at level 0, for the premium price of level 0.</summary>
    public virtual bool CreateInstantlyInternal(string id, string templateId, bool spendResources = true, bool recordOperation = true)
    {
        if (!PassesPlacementChecks(id, templateId, out _))
            return false;
        var price = CalculateCreatePremiumCostInternal(templateId, false);
        if (spendResources && !HasEnoughResources(resources.GetPremiumId(), price))
        {
            Refuse(GenerateNoResourcesError(id, templateId, time));
            return false;
        }
        Place(id, templateId);
        if (recordOperation)
            RecordSuccess(id, templateId, [(resources.GetPremiumId(), price)]);
        return StartFirstJob(id, templateId, () => BuildInstantlyInternal(id, 0, spendResources, false));
    }

    public virtual bool BuildInstantly(string id, int level, bool spendResources = true) =>
        BuildInstantlyInternal(id, level, spendResources, true);

    /// <summary>Raises a built instance one level at once, for the premium price of <paramref name="level"/>.</summary>
    public virtual bool BuildInstantlyInternal(string id, int level, bool spendResources = true, bool recordOperation = true)
    {
        if (!PassesLevelUpChecks(id, level, out var data, out var template))
            return false;
        if (level < 0 || level >= (template.build_cost_1?.Length ?? 0))
        {
            Refuse(level < 0 ? GenerateInvalidOperationError(id, data.templateId, time) : GenerateMaxLevelReachedError(id, data.templateId, time));
            return false;
        }
        var price = CalculateBuildPremiumCostInternal(id, level, false);
        var duration = At(template.build_duration, level);
        if (duration < 0)
        {
            Refuse(GenerateInvalidDefinitionError(id, data.templateId, time));
            return false;
        }
        var premiumId = resources.GetPremiumId();
        if (spendResources && !HasEnoughResources(premiumId, price))
        {
            Refuse(GenerateNoResourcesError(id, data.templateId, time));
            return false;
        }

        // An instant level-up needs no free worker: one unit is lent to the ordinary job start, which takes
        // it. A job of 0 seconds completes inside the start and gives its unit back, so the loan is taken
        // back here and the worker stock ends as it was either way.
        var worker = RequiresWorker(data.templateId) ? template.worker_required! : null;
        if (worker is not null)
            FreeWorker(worker);
        if (!BuildInternal(id, level, false, false))
        {
            if (worker is not null)
                UseWorker(worker);
            return false;
        }
        if (duration > 0)
        {
            data.bIsBuilding = 0;
            data.level++;
        }
        else if (worker is not null)
        {
            UseWorker(worker);
        }
        data.bIsJobPaid = 0;
        if (spendResources)
            resources.Spend(premiumId, price);
        else
            price = 0;
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(premiumId, price)], At(template.experience_reward, data.level));
        return true;
    }

    public virtual int CalculateCreatePremiumCost(string templateId) => CalculateCreatePremiumCostInternal(templateId, true);

    /// <summary>The premium price of placing instantly; -1 when the template is missing.</summary>
    public virtual int CalculateCreatePremiumCostInternal(string templateId, bool recordOperation = true)
    {
        if (GetTemplate(templateId) is not { } template)
        {
            Refuse(GenerateMissingTemplateError(templateId, time));
            return -1;
        }
        var price = LevelPremiumPrice(template, 0);
        if (recordOperation)
            RecordSuccess(null, templateId, []);
        return price;
    }

    public virtual int CalculateBuildPremiumCost(string id, int level) => CalculateBuildPremiumCostInternal(id, level, true);

    /// <summary>The premium price of levelling up instantly to a level (bounded to the template's levels); -1 on a miss.</summary>
    public virtual int CalculateBuildPremiumCostInternal(string id, int level, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return -1;
        var price = LevelPremiumPrice(template, ClampIndex(template.build_cost_1, level));
        if (recordOperation)
            RecordSuccess(id, data.templateId, []);
        return price;
    }

    public virtual int CalculateFinishPremiumCost(string id, int level) => CalculateFinishPremiumCostInternal(id, level, true);

    /// <summary>The premium price of the seconds left of a job toward a level (an overdue job counts 0 seconds); -1 on a miss.</summary>
    public virtual int CalculateFinishPremiumCostInternal(string id, int level, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return -1;
        var secondsLeft = CalculateBuildRemainingTimeInternal(id, ClampIndex(template.build_duration, level), false);
        if (recordOperation)
            RecordSuccess(id, data.templateId, []);
        return resources.CalculateConversionToPremium(ResourcesWarehouse.TimeResource, secondsLeft);
    }

    public virtual bool FinishBuildInstantly(string id, bool spendResources = true) =>
        FinishBuildInstantlyInternal(id, spendResources, true);

    /// <summary>Completes the running job now, for the premium price of the seconds it has left.</summary>
    public virtual bool FinishBuildInstantlyInternal(string id, bool spendResources = true, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template))
            return false;
        if (data.bIsBuilding == 0)
        {
            Refuse(GenerateInvalidStateError(id, data.templateId));
            return false;
        }
        var duration = At(template.build_duration, data.level + 1);
        if (duration < 0)
        {
            Refuse(GenerateInvalidDefinitionError(id, data.templateId, time));
            return false;
        }
        var premiumId = resources.GetPremiumId();
        var price = resources.CalculateConversionToPremium(ResourcesWarehouse.TimeResource,
            Saturate((long)data.startBuildTime + duration - time));
        if (spendResources)
        {
            if (resources.GetPremium() < price)
            {
                Refuse(GenerateNoResourcesError(id, data.templateId, time));
                return false;
            }
            resources.Spend(premiumId, price);
        }
        CompleteJob(data);
        if (recordOperation)
            RecordSuccess(id, data.templateId, [(premiumId, price)], At(template.experience_reward, data.level));
        return true;
    }

    private int LevelPremiumPrice(BuildingStaticModel template, int level) =>
        resources.CalculateConversionToPremium(ResourcesWarehouse.TimeResource, At(template.build_duration, level))
        + resources.CalculateConversionToPremium(At(template.build_resource_1, level), At(template.build_cost_1, level))
        + resources.CalculateConversionToPremium(At(template.build_resource_2, level), At(template.build_cost_2, level));
}
