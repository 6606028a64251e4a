using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The indicator's rules. Unbuilt buildings show nothing but their build icon until their first job starts; a built
/// building shows its indicator when it has production to show (an output, or a queue of timed items) or a step to
/// buy. The status is the first that holds of: building, too few workers, a converter without input, the wonder's
/// rule, a step to buy, idle. A queue's strip of lanes shows only while something is in it, so an empty workshop or
/// barracks shows its status alone.
/// </summary>
public sealed class BuildingWorldIndicatorRules(ICurrencyService currencies) : IBuildingWorldIndicatorRules
{
    public bool ShouldBeVisible(IBuildingController building)
    {
        if (building.LevelUpSubController.IsJobInProgress) return true;
        if (!building.Model.IsBuilt) return false;
        return HasProductionToShow(building) || building.LevelUpSubController.CanLevelUp(out _);
    }

    public eBuidingWorldProductionType GetProductionType(IBuildingController building)
    {
        if (!building.Model.IsBuilt) return eBuidingWorldProductionType.None;
        return building switch
        {
            IQueueBuildingController queue => IsMaking(queue) ? eBuidingWorldProductionType.Queue : eBuidingWorldProductionType.None,
            IOutputBuildingController => eBuidingWorldProductionType.Production,
            _ => eBuidingWorldProductionType.None,
        };
    }

    public eBuildingWorldStatusType GetStatus(IBuildingController building)
    {
        if (building.LevelUpSubController.IsJobInProgress) return eBuildingWorldStatusType.Building;
        if (building is IWorkersBuildingController { Workers: { TotalWorkerSlotsCount: > 0, HasEnoughWorkers: false } })
            return eBuildingWorldStatusType.NotEnoughWorkers;
        if (building is IConverterBuildingController converter && !converter.ConverterModel.HasStoredInputResource && !converter.HasEnoughInputResources())
            return eBuildingWorldStatusType.NotEnoughMaterials;
        if (building is IWonderBuildingController wonder) return WonderStatus(wonder);
        if (building.LevelUpSubController.CanLevelUp(out _))
            return building.Model.IsLastLevelOfTier ? eBuildingWorldStatusType.RangeAvailable : eBuildingWorldStatusType.LevelAvailable;
        return HasProductionToShow(building) ? eBuildingWorldStatusType.Idle : eBuildingWorldStatusType.None;
    }

    private static bool HasTimedItems(IQueueBuildingController building) => building switch
    {
        IRecruitmentBuildingController recruitment => recruitment.RecruitmentModel.RecruitmentStaticModel.HasAnyTimedRecruitment,
        IWorkshopBuildingController workshop => workshop.WorkshopModel.WorkshopStaticModel.HasAnyTimedItem,
        _ => false,
    };

    private static bool HasProductionToShow(IBuildingController building) =>
        building.Model.IsBuilt && building switch
        {
            IOutputBuildingController => true,
            IQueueBuildingController queue => HasTimedItems(queue),
            _ => false,
        };

    /// <summary>A queue with something in it: an empty one's strip would be a pill of blank lanes.</summary>
    private static bool IsMaking(IQueueBuildingController building) => HasTimedItems(building) && building.Queue.QueueItems.Count > 0;

    private eBuildingWorldStatusType WonderStatus(IWonderBuildingController wonder)
    {
        if (!wonder.Model.IsBuilt) return eBuildingWorldStatusType.None;
        if (!wonder.Model.IsMaxed && wonder.HasAllNecessaryResources()) return eBuildingWorldStatusType.RangeAvailable;
        return CanContribute(wonder) ? eBuildingWorldStatusType.LevelAvailable : eBuildingWorldStatusType.None;
    }

    /// <summary>A tap can add to the wonder: its step is not barred by requirements, something is still pending and the player holds one tap's worth.</summary>
    private bool CanContribute(IWonderBuildingController wonder)
    {
        wonder.LevelUpSubController.CanLevelUp(out var reason);
        if (reason == eBuildingCantLevelUpReason.UnsatisfiedRequirements || wonder.Model.IsMaxed || wonder.HasAllNecessaryResources()) return false;
        foreach (var resource in wonder.GetRequiredResourceIds())
        {
            if (wonder.GetPendingRequiredResourceAmount(resource) > 0 && currencies.Get(resource) >= wonder.GetDeltaRequiredResourceAmount(resource))
                return true;
        }
        return false;
    }
}
