using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The unit catalogue as the barracks read it; trained units join the player's army the battles module keeps,
/// and the quests are read again with the army they now see.</summary>
public sealed class BuildingsRecruitService : IBuildingsRecruitService
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;

    public void Recruit(string unitId, int amount)
    {
        _battles.PlayerArmy.AddUnits(unitId, amount);
        _quests?.RefreshQuests();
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
