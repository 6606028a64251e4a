using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The improvement bonuses the buildings read: extra worker slots, worker efficiency and queue lanes, summed over a
/// building's improvements of each type. The castle rooms' build speed is not read here yet, so it stays 1.
/// </summary>
public sealed class BuildingsBonusService() : StandIn("the castle rooms' build speed"), IBuildingsBonusService
{
    [Inject(Optional = true)] private IImprovementsSystem? _improvements = null;

    public float GetBuildSpeedBonusMultiplier(string buildingId)
    {
        Announce();
        return 1f;
    }

    public int GetWorkerSlotsBonus(IBuildingController building) => (int)Improvement(building.StaticModel.Id, eBonusType.WORKER_SLOT);

    public float GetWorkerEfficiencyBonus(IBuildingController building) => Improvement(building.StaticModel.Id, eBonusType.WORKER_BONUS);

    public int GetRecruitmentExtraSubQueues(string buildingId) => (int)Improvement(buildingId, eBonusType.EXTRA_TRAINING_QUEUE);

    public int GetWorkshopExtraSubQueues(string buildingId) => (int)Improvement(buildingId, eBonusType.EXTRA_PRODUCTION_QUEUE);

    private float Improvement(string buildingId, eBonusType bonusType) => _improvements?.GetImprovementBonusForBuildingId(buildingId, bonusType) ?? 0f;
}
