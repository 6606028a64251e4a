/*
 * Works on the barracks whose static id equals buildingId; the ids are set from outside, and each
 * action looks the building up again.
 */
using Duskwold.Engine;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>A developer's hand on a barracks: whether a unit is open there, and recruiting one.</summary>
public sealed class BuildingRecruitmentShortcuts(IBuildingsSystem buildings, Log log)
{
    public string buildingId = "";
    public string unitId = "";

    public IEnumerable<string> BuildingIds => buildings.FindAll<IRecruitmentBuildingController>().Select(b => b.StaticModel.Id);

    public IEnumerable<string> UnitIds => Chosen()?.RecruitmentModel.RecruitmentStaticModel.UnitIds ?? [];

    public void IsUnlocked()
    {
        if (Chosen() is { } building)
            log.Info($"Unit {unitId} in building {buildingId} is Unlocked: {building.IsUnlocked(unitId)}");
    }

    /// <summary>
    /// Goes through the normal recruit request for one unit, and the discarded task and null
    /// callback mean its outcome is not reported. Without a matching building nothing happens.
    /// </summary>
    public void Recruit() => _ = Chosen()?.TryAddToRecruitQueue(unitId, 1, null);

    private IRecruitmentBuildingController? Chosen() => buildings.FindFirst<IRecruitmentBuildingController>(b => b.StaticModel.Id == buildingId);
}
