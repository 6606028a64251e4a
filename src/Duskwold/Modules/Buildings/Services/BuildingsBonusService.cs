using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The castle-room and improvement bonuses the buildings read. Neither the castle rooms nor the building
/// improvements are built yet, so every bonus is the neutral value (speed 1, no extra slot, queue or efficiency).
/// </summary>
public sealed class BuildingsBonusService() : StandIn("the castle-room and improvement bonuses"), IBuildingsBonusService
{
    public float GetBuildSpeedBonusMultiplier(string buildingId)
    {
        Announce();
        return 1f;
    }

    public int GetWorkerSlotsBonus(IBuildingController building) => 0;

    public float GetWorkerEfficiencyBonus(IBuildingController building) => 0f;

    public int GetRecruitmentExtraSubQueues(string buildingId) => 0;

    public int GetWorkshopExtraSubQueues(string buildingId) => 0;
}
