/*
 * Runs one battle at a time as a phase machine: Initialize or ResetBattleground leads to
 * Preparation, StartBattle to Started, FinishBattle to Finished, and Dispose to None. StartBattle
 * records what each side brought, Tick drives both armies and watches for the end, and
 * FinishBattle compares the survivors with that record to build the result. FinishBattleAsync then
 * plays out the ending while Tick still moves the armies. Grid and armies exist only between
 * Initialize and Dispose, so the phase checks also guard their use.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Newtonsoft.Json;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// The battle field: built afresh for a context, deployed in Preparation, fought in Started (both armies ticked in
/// order at the chosen speed, the clock running down), ended on time-out or an empty side with the winner by the
/// context's rules, then the short after-battle sequence; the player's formation is remembered at every start.
/// </summary>
public sealed class VisualBattleSystem : IVisualBattleSystem
{
    public const string HERO_PREFIX = "HERO_";
    public const string FORMATION_ERROR_KEY = "___FORMATION_ERROR___";
    public const string EVENT_ID_PARAMETER = "event_id";
    public const string SUMMON_EFFECT = "BattleEffect_Summon";
    public const float FinishSlowMotion = 0.3f;
    public const int FinishSlowMotionMs = 1500;
    public const int ResurrectWaitMs = 1000;
    public const int FinishWaitMs = 500;

    [Inject] private DiContainer _container = null!;
    [Inject] private IBattleSimulationEventsEmitter? _emitter = null;
    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private IVisualArmyControllerFactory _armyFactory = null!;
    [Inject] private IVisualBattleEnemyArmyDeployService _enemyArmyDeployService = null!;
    [Inject] private IVisualBattleEffectsViewPoolService _effectsViewPool = null!;
    [Inject] private IBattleResultService _battleResultService = null!;
    [Inject] private IVisualBattleExternalDataService _externalData = null!;
    [Inject] private IPathfindingSystem _pathfindingSystem = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private RandomSources _random = null!;
    [Inject] private Log _log = null!;

    private bool _isInitialized;
    private VisualBattleSelectionSubController? _selectionSubController;
    private BattleGridController? _grid;
    private IVisualArmyController? _armyA;
    private IVisualArmyController? _armyB;
    /// <summary>
    /// Allied troops at the start, summed by unit id; filled by StartBattle and read by
    /// FinishBattle.
    /// </summary>
    private Dictionary<string, long>? _armyAInitialUnits;
    /// <summary>
    /// Allied heroes at the start, kept without HERO_PREFIX and apart from the troops, because they
    /// are reported by health and not by number.
    /// </summary>
    private List<string>? _armyAInitialHeroIds;
    private Dictionary<string, long>? _armyBInitialUnits;
    /// <summary>
    /// The speed in force now, which the closing sequence changes for a while.
    /// </summary>
    private float _timescale = 1f;
    /// <summary>
    /// The speed last set to be kept; StartBattle takes it up, and ResetBattleground carries it
    /// over to the next battle.
    /// </summary>
    private float _storedTimescale = 1f;

    public eBattlePhase Phase { get; private set; }

    /// <summary>
    /// True from Preparation through Finished, so also before the fighting starts.
    /// </summary>
    public bool IsBattlePhase => Phase != eBattlePhase.None;

    public BattleContext CurrentBattleContext { get; private set; }

    public IBattleGridController? Grid => _grid;

    public IVisualArmyController? ArmyA => _armyA;

    public IVisualArmyController? ArmyB => _armyB;

    public float Timescale => _timescale;

    /// <summary>
    /// Counted in battle time: at speed 2, a duration of 60 runs out after 30 real seconds.
    /// </summary>
    public float RemainingTime { get; private set; }

    public int MaxDeployableHeroCount => _externalData.GetBattleMaxDeployableHeroCount(CurrentBattleContext);

    public int MaxDeployableTroopsCount => _externalData.GetBattleMaxDeployableTroopsCount(CurrentBattleContext);

    public void Initialize()
    {
        if (_isInitialized) return;
        CurrentBattleContext = default;
        Phase = eBattlePhase.Preparation;
        _timescale = _storedTimescale = 1f;
        _selectionSubController = new VisualBattleSelectionSubController(this, _emitter);
        // Injection must precede Initialize, which reaches for the injected world; the grid below
        // follows the same order.
        _container.Inject(_selectionSubController);
        _selectionSubController.Initialize();
        _grid = new BattleGridController();
        _container.Inject(_grid);
        _grid.Initialize();
        // Scanned once the grid is initialised and before either army is made.
        _pathfindingSystem.ScanGraph(UnitPathfindingSubController.BattlefieldGraphIndex);
        _armyA = MakeArmy(BattleSimulationConstants.ALLIED_ARMY_ID);
        _armyB = MakeArmy(BattleSimulationConstants.ENEMY_ARMY_ID);
        _armyAInitialUnits = new Dictionary<string, long>(StringComparer.Ordinal);
        _armyAInitialHeroIds = [];
        _armyBInitialUnits = new Dictionary<string, long>(StringComparer.Ordinal);
        _isInitialized = true;
    }

    public void Dispose()
    {
        // Makes a repeated call harmless, which ResetBattleground relies on when nothing has been
        // set up yet.
        if (!_isInitialized) return;
        _armyA?.Dispose();
        _armyB?.Dispose();
        _armyA = _armyB = null;
        _armyAInitialUnits = null;
        _armyAInitialHeroIds = null;
        _armyBInitialUnits = null;
        _selectionSubController?.Dispose();
        _selectionSubController = null;
        _grid?.Dispose();
        _grid = null;
        CurrentBattleContext = default;
        Phase = eBattlePhase.None;
        _isInitialized = false;
    }

    public void ResetBattleground(BattleContext battleContext)
    {
        // Read before Initialize, which puts both speeds back to 1. With a stored speed of 2, the
        // new Preparation runs at 1 and StartBattle brings back the 2.
        var stored = _storedTimescale;
        Dispose();
        Initialize();
        // Set after Initialize, which clears it, and before the enemy is deployed, since SpawnUnit
        // hands this context to each stack it creates.
        CurrentBattleContext = battleContext;
        _enemyArmyDeployService.DeployEnemyArmy(battleContext);
        _storedTimescale = stored;
    }

    public IVisualUnitGroupController? SpawnUnit(string armyId, string unitId, long amount, IBattleCellController? cell) =>
        SpawnUnit(armyId, unitId, amount, cell, skipPhaseCheck: false);

    /// <summary>
    /// Checks phase, cell, amount, army, deployability and blocking in turn; a failed check is
    /// logged and gives null, with nothing spawned. skipPhaseCheck lifts only the phase rule, which
    /// SpawnResurrectedUnits needs because it runs in Finished.
    /// </summary>
    public IVisualUnitGroupController? SpawnUnit(string armyId, string unitId, long amount, IBattleCellController? cell, bool skipPhaseCheck)
    {
        if (!skipPhaseCheck && Phase != eBattlePhase.Preparation && Phase != eBattlePhase.Started)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "could not spawn units in phase = {0}", Phase));
            return null;
        }
        if (cell == null)
        {
            _log.Error("Unit can't be spawned at a null cell");
            return null;
        }
        if (amount < 1)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "could not spawn unit with id = {0} since amount was <= 0 ({1})", unitId, amount));
            return null;
        }
        var army = FindArmy(armyId);
        if (army == null) return null;
        // Binds only the allied army, and only during Preparation; enemy stacks, and spawns in
        // later phases, may use cells the player cannot deploy on.
        if (Phase == eBattlePhase.Preparation && army.ArmyId == BattleSimulationConstants.ALLIED_ARMY_ID
            && (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) == 0)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "Could not spawn unit = {0} at {1}. It's preparation phase and that slot is not deployable", unitId, cell.Model.AxialCoords));
            return null;
        }
        if (_grid!.IsBlocked(cell, out _))
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "Could not spawn unit = {0} at {1} because it is blocked", unitId, cell.Model.AxialCoords));
            return null;
        }
        return army.SpawnUnit(new SpawnUnitInfo
        {
            Id = unitId,
            Amount = amount,
            SpawnAt = cell.Model.AxialCoords,
            IsSummon = false,
            IsPersistent = true,
            SkipPhaseCheck = skipPhaseCheck,
            BattleContext = CurrentBattleContext,
        });
    }

    public void RemoveUnitByDynamicId(string armyId, string dynamicId)
    {
        if (Phase != eBattlePhase.Preparation)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "could not despawn units in phase = {0}", Phase));
            return;
        }
        FindArmy(armyId)?.RemoveUnitByDynamicId(dynamicId);
    }

    public void SetBattleTimescale(float timescale) => SetBattleTimescale(timescale, storeTimescale: true);

    /// <summary>
    /// Passes the new speed on to both armies. With storeTimescale false the change is temporary
    /// and the stored speed survives it.
    /// </summary>
    public void SetBattleTimescale(float timescale, bool storeTimescale)
    {
        _timescale = timescale;
        if (storeTimescale) _storedTimescale = timescale;
        _armyA?.RefreshTimescale();
        _armyB?.RefreshTimescale();
    }

    public IVisualArmyController? FindArmy(string armyId)
    {
        if (_armyA?.ArmyId == armyId) return _armyA;
        if (_armyB?.ArmyId == armyId) return _armyB;
        _log.Error("Provided armyId = " + armyId + " does not match any of the armies (" + _armyA?.ArmyId + ", " + _armyB?.ArmyId + ")");
        return null;
    }

    public IVisualArmyController? GetArmy(string armyId)
    {
        if (_armyA?.ArmyId == armyId) return _armyA;
        if (_armyB?.ArmyId == armyId) return _armyB;
        _log.Error("could not find any army with id = " + armyId);
        return null;
    }

    /// <summary>
    /// Matches the given id but returns the other army; an unknown id is logged and gives null.
    /// </summary>
    public IVisualArmyController? GetOppositeArmy(string armyId)
    {
        if (_armyA?.ArmyId == armyId) return _armyB;
        if (_armyB?.ArmyId == armyId) return _armyA;
        _log.Error("could not find any army with id = " + armyId);
        return null;
    }

    public void StartBattle()
    {
        if (Phase != eBattlePhase.Preparation)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "Battle should be in Preparation phase before starting, found phase = {0}", Phase));
            return;
        }
        // Both sides need at least one unit type, and a missing army fails the same test. This
        // runs before any state changes, so a refused start leaves Preparation intact.
        foreach (var army in (ReadOnlySpan<IVisualArmyController?>)[_armyA, _armyB])
        {
            if (army is { UnitTypesCount: >= 1 }) continue;
            _log.Error("Battle could not start because army = " + army?.ArmyId + " does not have units");
            return;
        }
        _armyAInitialUnits!.Clear();
        _armyAInitialHeroIds!.Clear();
        _armyBInitialUnits!.Clear();
        var allied = _armyA!.Units;
        for (var i = 0; i < allied.Count; i++)
        {
            var stack = allied[i];
            // A hero is listed by bare id, "HERO_x" as "x"; troops are added up, so stacks of 30
            // and 20 of one unit are recorded as 50.
            if (IsHero(stack.UnitId)) _armyAInitialHeroIds.Add(stack.UnitId[HERO_PREFIX.Length..]);
            else Add(_armyAInitialUnits, stack.UnitId, stack.Model.CurrentAmount);
        }
        var enemy = _armyB!.Units;
        for (var i = 0; i < enemy.Count; i++) Add(_armyBInitialUnits, enemy[i].UnitId, enemy[i].Model.CurrentAmount);
        Phase = eBattlePhase.Started;
        _timescale = _storedTimescale;
        RemainingTime = _externalData.GetBattleDuration(CurrentBattleContext);
        var cells = _grid!.Cells;
        for (var i = 0; i < cells.Count; i++) cells[i].OnBattleStart();
        // Written before the armies are told of the start, so the cells saved are those the player
        // deployed on.
        StoreFormation(GetStoreFormationKey(CurrentBattleContext));
        _armyA.OnBattleStart();
        _armyB.OnBattleStart();
        _emitter?.OnBattleStart(CurrentBattleContext);
    }

    /// <summary>
    /// Also runs in Finished, so that the armies keep moving during the closing sequence. Both
    /// armies are ticked before either gets its PostTick, which therefore sees the whole step done
    /// on both sides.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (Phase != eBattlePhase.Started && Phase != eBattlePhase.Finished) return;
        deltaTime *= _timescale;
        RemainingTime = Math.Max(0f, RemainingTime - deltaTime);
        // Checked before the armies move, so the tick that ends the battle does not advance them.
        // Only Started can lead here, hence a battle finishes once.
        if (Phase == eBattlePhase.Started && (RemainingTime <= 0f || _armyA!.UnitTypesCount < 1 || _armyB!.UnitTypesCount < 1))
        {
            FinishBattle();
            return;
        }
        _armyA!.Tick(deltaTime);
        _armyB!.Tick(deltaTime);
        _armyA.PostTick();
        _armyB.PostTick();
    }

    public void FinishBattle()
    {
        if (Phase != eBattlePhase.Started)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "Battle should be started before finishing, found phase = {0}", Phase));
            return;
        }
        Phase = eBattlePhase.Finished;
        // Built first, since the dungeon rule in GetWinnerArmyId reads these health shares.
        var heroes = CreateHeroHealthInfosList(_armyAInitialHeroIds!, _armyA!.Units);
        var delta = new BattleArmyDeltaInfo
        {
            ArmyADeltaUnits = CreateDeltaUnitsDictionary(_armyAInitialUnits!, _armyA.Units),
            ArmyAHeroHealthInfos = heroes,
            ArmyBDeltaUnits = CreateDeltaUnitsDictionary(_armyBInitialUnits!, _armyB!.Units),
        };
        var result = _battleResultService.GenerateBattleResult(delta, GetWinnerArmyId(heroes), CurrentBattleContext);
        _emitter?.OnBattleFinishInternally(result, CurrentBattleContext);
        // Not awaited: the method runs up to its first delay, so slow motion is already set on
        // return, and the rest goes on while Tick is called.
        _ = FinishBattleAsync(result, _cancellation.Token);
    }

    /// <summary>
    /// Gives final minus initial for each unit id: 50 at the start and 35 left make -15, and a type
    /// wiped out makes -50. Heroes and non-persistent stacks are left out of the final count, so
    /// summoned units do not hide losses.
    /// </summary>
    public static Dictionary<string, long> CreateDeltaUnitsDictionary(Dictionary<string, long> initialUnits, IReadOnlyList<IVisualUnitGroupController> finalUnits)
    {
        var delta = new Dictionary<string, long>(StringComparer.Ordinal);
        for (var i = 0; i < finalUnits.Count; i++)
        {
            var stack = finalUnits[i];
            if (IsHero(stack.Model.Template.Id) || !stack.Model.IsPersistent) continue;
            Add(delta, stack.Model.Template.Id, stack.Model.CurrentAmount);
        }
        foreach (var (unitId, count) in initialUnits) Add(delta, unitId, -count);
        return delta;
    }

    /// <summary>
    /// Lists surviving persistent heroes with their share of health, then adds each initial hero
    /// missing from the final units with 0.
    /// </summary>
    public static List<HeroHealthInfo> CreateHeroHealthInfosList(List<string> initialHeroIds, IReadOnlyList<IVisualUnitGroupController> finalUnits)
    {
        var list = new List<HeroHealthInfo>();
        for (var i = 0; i < finalUnits.Count; i++)
        {
            var stack = finalUnits[i];
            if (!stack.Model.IsPersistent || !IsHero(stack.UnitId)) continue;
            // The cast comes before the division, so 30 of 120 gives 0.25 and not the integer 0; a
            // maximum of 0 counts as no health.
            var share = stack.Model.MaxHp == 0 ? 0f : (float)stack.Model.CurrentHp / stack.Model.MaxHp;
            list.Add(new HeroHealthInfo { HeroId = stack.UnitId[HERO_PREFIX.Length..], HealthPercentage = Math.Clamp(share, 0f, 1f) });
        }
        foreach (var heroId in initialHeroIds)
        {
            var unitId = HERO_PREFIX + heroId;
            var alive = false;
            for (var i = 0; i < finalUnits.Count && !alive; i++) alive = finalUnits[i].Model.Template.Id == unitId;
            if (!alive) list.Add(new HeroHealthInfo { HeroId = heroId, HealthPercentage = 0f });
        }
        return list;
    }

    /// <summary>
    /// The allied side must clear the enemy out, so a time-out with an enemy still alive goes to
    /// the enemy. A dungeon also needs a hero with health above 0: surviving troops alone do not
    /// win it. Other battle types go to the enemy.
    /// </summary>
    public string GetWinnerArmyId(List<HeroHealthInfo> heroHealthInfoList)
    {
        var enemyAlive = _armyB?.AnyUnitAlive ?? false;
        return CurrentBattleContext.BattleType switch
        {
            eBattleType.Event => enemyAlive ? BattleSimulationConstants.ENEMY_ARMY_ID : BattleSimulationConstants.ALLIED_ARMY_ID,
            eBattleType.Dungeon => !enemyAlive && heroHealthInfoList.Exists(static hero => hero.HealthPercentage > 0f)
                ? BattleSimulationConstants.ALLIED_ARMY_ID
                : BattleSimulationConstants.ENEMY_ARMY_ID,
            _ => BattleSimulationConstants.ENEMY_ARMY_ID,
        };
    }

    /// <summary>Slow motion, the fallen brought back when the result says so, then the result screen; every wait in real time.</summary>
    public async Task FinishBattleAsync(BattleResult result, CancellationToken ct)
    {
        // Not stored, here or below, so that the speed the player chose is still there for the
        // next battle.
        SetBattleTimescale(FinishSlowMotion, storeTimescale: false);
        // A false from the delay ends the sequence at once, and OnBattleFinished is then not sent.
        // Run to the end, the waits add up to 3500 ms with resurrected units and 2000 ms without.
        if (!await _delay.DelayMs(FinishSlowMotionMs, ct)) return;
        SetBattleTimescale(1f, storeTimescale: false);
        if (result.LeftResurrectedUnits.Count > 0)
        {
            _emitter?.OnResurrectEffectStart(CurrentBattleContext);
            if (!await _delay.DelayMs(ResurrectWaitMs, ct)) return;
            SpawnResurrectedUnits(result.LeftResurrectedUnits);
            if (!await _delay.DelayMs(ResurrectWaitMs, ct)) return;
        }
        else if (!await _delay.DelayMs(FinishWaitMs, ct))
        {
            return;
        }
        _emitter?.OnBattleFinished(result, CurrentBattleContext);
    }

    /// <summary>
    /// Fills allied stacks that have room first, then opens new ones on random free cells. With 70
    /// units to place, one stack with 20 free slots and a group size of 30, 20 join that stack and
    /// new stacks of 30 and 20 follow.
    /// </summary>
    public void SpawnResurrectedUnits(List<KeyValuePair<string, long>> resurrectedUnits)
    {
        if (resurrectedUnits.Count == 0 || _grid == null || _armyA == null) return;
        var free = new List<IBattleCellController>();
        var cells = _grid.Cells;
        for (var i = 0; i < cells.Count; i++)
            if (!_grid.IsBlocked(cells[i], out _)) free.Add(cells[i]);
        // Shuffled once, so that taking the first entry each time gives a random cell.
        _random.Shuffle.Shuffle(free);
        if (free.Count == 0) return;
        var noted = new List<IVisualUnitGroupController>();
        foreach (var (unitId, count) in resurrectedUnits)
        {
            var remaining = count;
            while (remaining > 0)
            {
                long n;
                if (_armyA.TryFindPartialUnitGroup(unitId, out var partial))
                {
                    n = Math.Min(remaining, partial.Model.FreeSlots);
                    partial.AddUnits(n);
                    noted.Add(partial);
                }
                else
                {
                    // Gives up on this unit only; later ones may still fit into stacks with room.
                    if (free.Count == 0) break;
                    // An unknown unit gives 0 here; SpawnUnit then refuses it, and the check on n
                    // below leaves the loop.
                    n = Math.Min(remaining, _unitsService.Find(unitId)?.MaxGroupSize ?? 0);
                    var cell = free[0];
                    free.RemoveAt(0);
                    if (SpawnUnit(BattleSimulationConstants.ALLIED_ARMY_ID, unitId, n, cell, skipPhaseCheck: true) is { } stack) noted.Add(stack);
                }
                // Without this a step that places nothing would leave remaining unchanged and the
                // loop would not end.
                if (n <= 0) break;
                remaining -= n;
            }
        }
        // Shown after all units are placed, so the effects start together; stacks without a view
        // are passed over.
        foreach (var stack in noted)
            if (stack.View is { } view) _effectsViewPool.SpawnGenericFx(SUMMON_EFFECT)?.Show(view.Transform);
    }

    /// <summary>
    /// Saves one entry per stack with its cell, unlike the summed start numbers, and overwrites
    /// what the key held. Stacks without a cell are skipped, and with no allied army an empty list
    /// is saved.
    /// </summary>
    public void StoreFormation(string saveKey)
    {
        var formation = new List<BattleDeployedArmyData>();
        var allied = _armyA?.Units;
        if (allied != null)
        {
            for (var i = 0; i < allied.Count; i++)
            {
                var stack = allied[i];
                if (stack.CellsSub.CurrentCell is not { } cell) continue;
                formation.Add(new BattleDeployedArmyData { UnitId = stack.UnitId, Amount = stack.Model.CurrentAmount, AxialCoordinates = cell.Model.AxialCoords });
            }
        }
        _preferences.SetString(saveKey, JsonConvert.SerializeObject(formation, Formatting.None));
    }

    /// <summary>
    /// Dungeons keep a formation per source id and events one per event id parameter. Other types
    /// are logged and share one fixed key.
    /// </summary>
    public string GetStoreFormationKey(BattleContext context)
    {
        switch (context.BattleType)
        {
            case eBattleType.Dungeon: return BattleSimulationConstants.BATTLE_FORMATION_PREFIX + context.SourceId;
            case eBattleType.Event: return BattleSimulationConstants.BATTLE_FORMATION_PREFIX + context.GetSourceParameter(EVENT_ID_PARAMETER);
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled battle type = {0}", context.BattleType));
                return FORMATION_ERROR_KEY;
        }
    }

    /// <summary>
    /// Takes only the part after the prefix, meaning the source id or event id, and not the whole
    /// key from GetStoreFormationKey.
    /// </summary>
    public void ClearStoredFormation(string saveKeySuffix) => _preferences.DeleteKey(BattleSimulationConstants.BATTLE_FORMATION_PREFIX + saveKeySuffix);

    /// <summary>
    /// Ordinal, so case matters: "hero_x" is not a hero.
    /// </summary>
    public static bool IsHero(string unitId) => unitId.StartsWith(HERO_PREFIX, StringComparison.Ordinal);

    private IVisualArmyController MakeArmy(string id)
    {
        var army = _armyFactory.CreateArmyController(id);
        army.Initialize();
        army.RefreshTimescale();
        return army;
    }

    /// <summary>
    /// A missing key counts as 0, so adding -50 to an absent unit stores -50.
    /// </summary>
    private static void Add(Dictionary<string, long> map, string key, long amount) => map[key] = map.GetValueOrDefault(key) + amount;
}
