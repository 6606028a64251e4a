namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The bonuses of castle rooms and improvements that the buildings read.</summary>
public interface IBuildingsBonusService
{
    float GetBuildSpeedBonusMultiplier(string buildingId);

    int GetWorkerSlotsBonus(IBuildingController building);

    float GetWorkerEfficiencyBonus(IBuildingController building);

    int GetRecruitmentExtraSubQueues(string buildingId);

    int GetWorkshopExtraSubQueues(string buildingId);
}
