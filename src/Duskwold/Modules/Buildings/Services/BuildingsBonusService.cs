using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The bonuses the buildings read: the castle's build speed (its build-speed and global build-speed bonuses for
/// "any", the same for every building), extra worker slots and worker efficiency from the building's improvements
/// and the castle (for its subtype and for "any"), and queue lanes from its improvements. Worker slots are whole:
/// each source's share is cut to a whole number before they are added.
/// </summary>
public sealed class BuildingsBonusService : IBuildingsBonusService
{
    [Inject(Optional = true)] private IImprovementsSystem? _improvements = null;
    [Inject(Optional = true)] private ICastleRoomBonusesService? _castle = null;

    public float GetBuildSpeedBonusMultiplier(string buildingId) =>
        1f + Castle(eBonusType.BUILD_SPEED_BONUS) + Castle(eBonusType.GLOBAL_BUILD_SPEED_BONUS);

    public int GetWorkerSlotsBonus(IBuildingController building) =>
        (int)Improvement(building.StaticModel.Id, eBonusType.WORKER_SLOT) + (int)Castle(eBonusType.WORKER_SLOT, building.Model.StaticModel.Subtype) +
        (int)Castle(eBonusType.WORKER_SLOT);

    public float GetWorkerEfficiencyBonus(IBuildingController building) =>
        Improvement(building.StaticModel.Id, eBonusType.WORKER_BONUS) + Castle(eBonusType.WORKER_BONUS, building.Model.StaticModel.Subtype) +
        Castle(eBonusType.WORKER_BONUS);

    public int GetRecruitmentExtraSubQueues(string buildingId) => (int)Improvement(buildingId, eBonusType.EXTRA_TRAINING_QUEUE);

    public int GetWorkshopExtraSubQueues(string buildingId) => (int)Improvement(buildingId, eBonusType.EXTRA_PRODUCTION_QUEUE);

    private float Castle(eBonusType bonusType, string target = CastleRoomModifiers.ANY_TARGET) => _castle?.GetTotalBonus(bonusType, target) ?? 0f;

    private float Improvement(string buildingId, eBonusType bonusType) => _improvements?.GetImprovementBonusForBuildingId(buildingId, bonusType) ?? 0f;
}
