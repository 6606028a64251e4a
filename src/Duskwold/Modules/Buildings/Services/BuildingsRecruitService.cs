using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The unit catalogue as the barracks read it. Trained units go to the player's army, which the battles module
/// keeps; until it is built they are only logged.
/// </summary>
public sealed class BuildingsRecruitService : IBuildingsRecruitService
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private Log _log = null!;

    private bool _announced;

    public void Recruit(string unitId, int amount)
    {
        if (_announced)
            return;
        _announced = true;
        _log.Info("#StandIn# IBuildingsRecruitService.Recruit: the battles module is not built yet, so trained units join no army");
    }

    public IReadOnlyList<KeyValuePair<string, double>> GetBaseRecruitmentCosts(string unitId)
    {
        if (_configuration.GetUnitStaticModel(unitId) is not { } unit)
            return [];
        var count = Math.Min(unit.resources.Count, unit.resources_amount.Count);
        return Enumerable.Range(0, count)
            .Select(i => new KeyValuePair<string, double>(_jewels.TransformJewel(unit.resources[i]), unit.resources_amount[i]))
            .ToList();
    }

    public float GetRecruitTime(string unitId) => _configuration.GetUnitStaticModel(unitId)?.recruit_time ?? float.MaxValue;

    public int GetRecruitSlots(string unitId) => _configuration.GetUnitStaticModel(unitId)?.recruit_slots ?? 1;
}
