using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The workers' output bonus of a staffed building with its minimum workers. The modifier of a building is kept
/// until its value changes, so the per-frame evaluation allocates nothing.
/// </summary>
public sealed class WorkersModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;

    private readonly Dictionary<string, BonusModifierInfo[]> _cache = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!_buildings.TryFind(id, out var controller) || controller is not IWorkersBuildingController building)
            return [];
        var workers = building.Workers;
        var bonus = workers.CurrentBonus;
        if (!workers.HasEnoughWorkers || bonus <= 0)
            return [];
        if (_cache.TryGetValue(id, out var cached) && cached[0].Value == bonus)
            return cached;
        cached = [new BonusModifierInfo(eBonusModifierType.Workers, bonus)];
        _cache[id] = cached;
        return cached;
    }
}
