/*
 * Runs the population of walking villagers: a countdown in Tick decides when to try a spawn, and
 * SpawnLimit decides whether there is room. Both spawn routes pick an entrance slot, then go
 * through CreateVillager, which registers a controller, and Spawn, which gives it a figure.
 * Behaviours end a villager by setting ShouldBeDisposed; the next running Tick starts its fade and
 * drops it from the dictionary. Initialize reads the globals once, so changed values count only
 * after it runs again.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>
/// Brings villagers into the city: every 2 to 4 s one comes out of a random entrance while fewer walk than the
/// population allows (capped by the global maximum and cut down at night); a house that gains a level sends one
/// out of its own entrance.
/// </summary>
public sealed class VillagersWorldSystem : IVillagersWorldSystem, IVillagersWorldGameService, IHouseLevelUpListener
{
    public const string VILLAGERS_MAX_COUNT_ID = "VILLAGERS_MAX_COUNT";
    public const string MIN_SPAWN_VILLAGER_TIME_ID = "MIN_SPAWN_VILLAGER_TIME";
    public const string MAX_SPAWN_VILLAGER_TIME_ID = "MAX_SPAWN_VILLAGER_TIME";

    [Inject] private IVillagersSystem _villagersSystem = null!;
    [Inject] private ISlotsSystem _slotsSystem = null!;
    [Inject] private IVillagersTimeService _villagersTimeService = null!;
    [Inject] private IVillagerTypeProvider _typeProvider = null!;
    [Inject] private IVillagersExternalDataService _externalDataService = null!;
    [Inject] private IVillagerViewsPoolService _pool = null!;
    [Inject] private IUnitWalkFactory _walks = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private Log _log = null!;
    [Inject] private IGlobalsSystem? _globalsSystem = null;

    private Dictionary<string, VillagerController> _villagersInScene = [];
    private List<string> _toRemove = [];
    private int _villagersMaxCount = 50;
    private float _minSpawnVillagerTime = 2f;
    private float _maxSpawnVillagerTime = 4f;
    private float _nextVillagerSpawnTime;
    /// <summary>
    /// Not reset by Initialize, so ids stay distinct for the life of this instance.
    /// </summary>
    private int _nextId;

    public int VillagersInScene => _villagersInScene.Count;

    public IReadOnlyCollection<VillagerController> Villagers => _villagersInScene.Values;

    public void Initialize()
    {
        _villagersInScene = [];
        _toRemove = [];
        _villagersMaxCount = _globalsSystem?.GetInt(VILLAGERS_MAX_COUNT_ID, 50) ?? 50;
        _minSpawnVillagerTime = _globalsSystem?.GetFloat(MIN_SPAWN_VILLAGER_TIME_ID, 2f) ?? 2f;
        _maxSpawnVillagerTime = _globalsSystem?.GetFloat(MAX_SPAWN_VILLAGER_TIME_ID, 4f) ?? 4f;
        _nextVillagerSpawnTime = _random.Range(_minSpawnVillagerTime, _maxSpawnVillagerTime);
    }

    public void Dispose()
    {
        // Disposes directly, without a fade, so the figures are back in the pool when this
        // returns.
        foreach (var villager in _villagersInScene.Values) villager.Dispose();
        _villagersInScene.Clear();
        _toRemove.Clear();
    }

    public void Tick(float deltaTime)
    {
        // Freezes the spawn countdown, the idle timers and the removal of marked villagers alike;
        // they resume where they stopped.
        if (!_externalDataService.ShouldTick) return;
        _nextVillagerSpawnTime -= deltaTime;
        if (_nextVillagerSpawnTime <= 0)
        {
            if (CanSpawnMoreVillagers) SpawnVillagerAtRandomBuilding();
            // Redrawn even when the limit blocked the spawn, so a freed place is filled at the
            // next countdown, not at once.
            _nextVillagerSpawnTime = _random.Range(_minSpawnVillagerTime, _maxSpawnVillagerTime);
        }
        foreach (var (id, villager) in _villagersInScene)
        {
            if (villager.ShouldBeDisposed)
            {
                // The villager leaves the count now while its figure may still be fading, so a
                // newcomer can appear during the fade.
                villager.HideAndDispose();
                _toRemove.Add(id);
            }
            else
            {
                villager.Tick(deltaTime);
            }
        }
        // Removal waits until the loop ends, so the dictionary is not changed while it is
        // enumerated.
        foreach (var id in _toRemove) _villagersInScene.Remove(id);
        _toRemove.Clear();
    }

    /// <summary>The most villagers that may walk now.</summary>
    public int SpawnLimit
    {
        get
        {
            // Rounds down: with a maximum of 50, 30 villagers and a night factor of 0.25, 7.5
            // gives 7. By day the same village allows 30.
            var limit = MathF.Floor(_villagersTimeService.VillagersMaxAmountReductionFactor * Math.Min(_villagersMaxCount, _villagersSystem.VillagersCount));
            // A NaN or infinite factor gives 0, which stops timed spawns instead of casting a
            // meaningless number.
            return float.IsFinite(limit) ? (int)limit : 0;
        }
    }

    public bool CanSpawnMoreVillagers => _villagersInScene.Count < SpawnLimit;

    public bool SpawnVillagerAtRandomBuilding()
    {
        var slot = _slotsSystem.FindRandomSlot(SlotContexts.Main, s => s.Type == eSlotType.ENTRANCE);
        if (slot.IsEmpty) return false;
        SpawnVillagerAtPosition(slot.Position);
        return true;
    }

    void IHouseLevelUpListener.OnHouseLevelUp(string houseId) => ForceSpawnAtBuilding(houseId);

    /// <summary>
    /// Does not check SpawnLimit, so the count may pass it; timed spawns then wait until enough
    /// villagers have left. A building with no matching slot sends nobody.
    /// </summary>
    public void ForceSpawnAtBuilding(string buildingId)
    {
        // For building "house1" the prefix is "house1_ENTRANCE", so slot ids must begin with the
        // building id and the enum member's name.
        var prefix = buildingId + "_" + nameof(eSlotType.ENTRANCE);
        var slot = _slotsSystem.FindRandomSlot(SlotContexts.Main, s => s.Id!.StartsWith(prefix, StringComparison.Ordinal));
        if (!slot.IsEmpty) SpawnVillagerAtPosition(slot.Position);
    }

    private void SpawnVillagerAtPosition(Vector3 position) =>
        CreateVillager(_typeProvider.GetPlayerCityVillagerType(), SlotContexts.Main).Spawn(position);

    /// <summary>
    /// The new villager is registered but has no figure yet: its Tick does nothing until the caller
    /// calls Spawn.
    /// </summary>
    public VillagerController CreateVillager(string type, string context)
    {
        var id = $"{++_nextId}_{(int)_engine.Time.UnscaledTime}";
        var villager = new VillagerController(id, type, _pool, _walks, _engine.World.PathFinding);
        // The main behaviour needs the controller itself, so it is attached after construction; it
        // must be in place before Spawn, which calls its OnSpawn.
        villager.SetBehaviour(context == SlotContexts.Main ? new VillagerMainBehaviour(villager, _slotsSystem, _random, _log) : new DummyVillagerBehaviour());
        villager.Initialize();
        _villagersInScene[id] = villager;
        return villager;
    }
}
