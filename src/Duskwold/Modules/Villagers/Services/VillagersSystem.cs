using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>
/// Counts the villagers and charges their upkeep every upkeep period of play: per resource of the current entry,
/// floor(reduction × amount × population). A period of 0 or less charges nothing (it would charge on every frame,
/// and the rate per second would divide by zero); that is logged once per game scene entry.
/// </summary>
public sealed class VillagersSystem : IVillagersSystem, IVillagersGameService
{
    public const string UpkeepTimeId = "FOOD_TIME_TO_CONSUME";

    [Inject] private IVillagersDataService _dataService = null!;
    [Inject] private IVillagersEventsListener _eventsListener = null!;
    [Inject] private IVillagersExternalBonusesService _bonusesService = null!;
    [Inject] private Log _log = null!;
    [Inject] private IGlobalsSystem? _globalsSystem = null;

    private readonly List<(string Resource, double Amount)> _charges = [];
    private UpkeepCostsStaticModel? _upkeepCostsUnsafe;
    private int _lastPopulation = -1;
    private float _resourcesTimer;

    private UpkeepCostsStaticModel UpkeepCosts => _upkeepCostsUnsafe ??= _dataService.CurrentUpkeepCosts;

    public int VillagersCount => _dataService.Population;

    public int EmployedVillagersCount => _dataService.EmployedVillagersCount;

    public int UnemployedVillagersCount => Math.Max(0, VillagersCount - EmployedVillagersCount);

    public float UpkeepTime => _globalsSystem?.GetFloat(UpkeepTimeId, 0f) ?? 0f;

    public IEnumerable<string> UpkeepResources => UpkeepCosts.VillagersUpkeepCost.Select(c => c.Resource);

    public double GetUpkeepCost(string resourceId)
    {
        // the rates on screen ask for it every frame: a loop makes no closure
        var costs = UpkeepCosts.VillagersUpkeepCost;
        for (var i = 0; i < costs.Count; i++)
        {
            if (costs[i].Resource == resourceId)
                return _bonusesService.GetUpkeepReductionMultiplier(resourceId) * (costs[i].Amount * VillagersCount);
        }
        return 0;
    }

    public double GetUpkeepCostPerSecond(string resourceId) => UpkeepTime > 0 ? GetUpkeepCost(resourceId) / UpkeepTime : 0;

    public void Initialize()
    {
        _lastPopulation = -1;
        _upkeepCostsUnsafe = null;
        _resourcesTimer = UpkeepTime;
    }

    public void Dispose()
    {
        _upkeepCostsUnsafe = null;
        _lastPopulation = -1;
    }

    public void Refresh()
    {
        var population = _dataService.Population;
        if (population == _lastPopulation) return;
        _eventsListener.OnPopulationIncreased(population);
        _lastPopulation = population;
        _upkeepCostsUnsafe = _dataService.CurrentUpkeepCosts;
    }

    public void Tick(float deltaTime)
    {
        _resourcesTimer -= deltaTime;
        if (_resourcesTimer > 0) return;
        var period = UpkeepTime;
        if (period <= 0)
        {
            // no period: no upkeep until the next initialisation (a new game scene entry reads it again)
            _log.Error($"#VILLAGERS# {UpkeepTimeId} is {period}; no upkeep is charged");
            _resourcesTimer = float.PositiveInfinity;
            return;
        }
        _resourcesTimer = period;
        // the list is kept: the listener reads it at once, and a period's charge makes nothing
        _charges.Clear();
        var costs = UpkeepCosts.VillagersUpkeepCost;
        for (var i = 0; i < costs.Count; i++)
        {
            var charge = Math.Floor(GetUpkeepCost(costs[i].Resource));
            if (charge > 0) _charges.Add((costs[i].Resource, charge));
        }
        _eventsListener.OnResourcesConsumed(_charges);
    }
}
