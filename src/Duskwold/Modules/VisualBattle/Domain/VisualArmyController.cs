/*
 * Keeps the stacks of one side, from spawning to disposal, in a list for walking and two
 * dictionaries for lookup by dynamic id and by unit id. Tick runs the stacks and counts down
 * delayed disposals, and PostTick then takes out the dead and lets the pending ones in, so it must
 * follow each Tick. Initialize must come before any spawn. After Dispose the collections are null,
 * and the methods that walk or search them find nothing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// One side of the battle. Stacks placed during deployment are registered at once; stacks placed during the fight
/// wait as pending (one per unit id within a tick, spawns of that id merging into it) and join after the tick, so
/// no stack list changes while it is walked. Dead stacks leave at the post-tick and are disposed a second later.
/// </summary>
public sealed class VisualArmyController(string armyId) : IVisualArmyController, IDelayedDisposer
{
    [Inject] private IVisualUnitGroupControllerFactory _unitFactory = null!;
    [Inject] private IBattleSimulationEventsEmitter _emitter = null!;
    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// These two dictionaries and _unitsList hold the same registered stacks. Change them only
    /// through Register and Unregister, or a lookup will disagree with the list.
    /// </summary>
    private Dictionary<string, IVisualUnitGroupController>? _unitsByDynamicId;
    private Dictionary<string, List<IVisualUnitGroupController>>? _unitsByStaticId;
    private List<IVisualUnitGroupController>? _unitsList;
    private List<IVisualUnitGroupController>? _unitsToRemove;
    private List<IVisualUnitGroupController>? _unitsToAdd;
    /// <summary>
    /// Holds dead stacks that have already left the other collections, each with the seconds it has
    /// left.
    /// </summary>
    private readonly List<(IVisualUnitGroupController Stack, float Seconds)> _disposing = new(UsualStacks);

    /// <summary>The stacks a side usually fields: its lists are made at this size, so that stacks falling or summoned
    /// in the fight do not grow them.</summary>
    public const int UsualStacks = 8;

    public string ArmyId { get; } = armyId;

    public bool AnyUnitAlive
    {
        // A pending stack counts as alive, so a side whose last registered stack has fallen still
        // stands while a summon waits to join.
        get
        {
            if (_unitsToAdd is { Count: > 0 }) return true;
            if (_unitsList == null) return false;
            for (var i = 0; i < _unitsList.Count; i++)
                if (_unitsList[i].Model.CurrentHp > 0) return true;
            return false;
        }
    }

    /// <summary>
    /// This is the live list, not a copy, and it leaves out pending stacks. Enemies therefore
    /// cannot target a new summon until it has joined.
    /// </summary>
    public IReadOnlyList<IVisualUnitGroupController> Units => _unitsList ?? [];

    /// <summary>
    /// Counts stacks, registered and pending, so two stacks of one unit id count as two.
    /// </summary>
    public int UnitTypesCount => (_unitsList?.Count ?? 0) + (_unitsToAdd?.Count ?? 0);

    public void Initialize()
    {
        _unitsByDynamicId = new Dictionary<string, IVisualUnitGroupController>(StringComparer.Ordinal);
        _unitsByStaticId = new Dictionary<string, List<IVisualUnitGroupController>>(StringComparer.Ordinal);
        _unitsList = new(UsualStacks);
        _unitsToRemove = new(UsualStacks);
        _unitsToAdd = new(UsualStacks);
    }

    public IVisualUnitGroupController? SpawnUnit(SpawnUnitInfo spawnInfo)
    {
        var phase = _visualBattleSystem.Phase;
        // SkipPhaseCheck lets a spawn through in any phase, but outside Preparation the stack
        // still goes to the pending list.
        if (!spawnInfo.SkipPhaseCheck && phase != eBattlePhase.Preparation && phase != eBattlePhase.Started)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "Units can only be spawned during Preparation or Started phase! Found: {0}", phase));
            return null;
        }
        if (spawnInfo.Id == null)
        {
            _log.Error("could not spawn unit, unitId is null");
            return null;
        }
        var cell = _visualBattleSystem.Grid?.FindCellAt(spawnInfo.SpawnAt);
        if (cell == null)
        {
            _log.Error("could not spawn unit, cell is null");
            return null;
        }
        // The merge applies to pending stacks only, never to registered ones. The pending stack
        // keeps its own cell and flags, and no added event is sent. If 10 units wait and 5 more of
        // that id are spawned in the same tick, one stack of 15 joins.
        if (phase != eBattlePhase.Preparation && _unitsToAdd != null)
        {
            for (var i = 0; i < _unitsToAdd.Count; i++)
            {
                if (_unitsToAdd[i].UnitId != spawnInfo.Id) continue;
                _unitsToAdd[i].AddUnits(spawnInfo.Amount);
                return _unitsToAdd[i];
            }
        }
        var stack = _unitFactory.CreateVisualUnitGroupController(spawnInfo.Id, spawnInfo, ArmyId);
        if (stack == null)
        {
            _log.Error("could not spawn unit, unit is null");
            return null;
        }
        // Initialize must come first, as SpawnAt uses the sub-controllers it makes.
        stack.Initialize();
        if (!stack.SpawnAt(cell))
        {
            // The refused stack was never registered or announced, so disposing its
            // sub-controllers is all the undoing needed.
            stack.Dispose();
            return null;
        }
        stack.ModelInternal.IsSummon = spawnInfo.IsSummon;
        stack.ModelInternal.IsPersistent = spawnInfo.IsPersistent;
        if (phase == eBattlePhase.Preparation) Register(stack);
        else _unitsToAdd?.Add(stack);
        _emitter.OnUnitAddedToArmy(ArmyId, stack.UnitId);
        return stack;
    }

    public void OnBattleStart()
    {
        // Only registered stacks are started. Their animation speeds are refreshed afterwards,
        // once their opening skills have been tried.
        if (_unitsList == null) return;
        for (var i = 0; i < _unitsList.Count; i++) _unitsList[i].OnBattleStart();
        RefreshTimescale();
    }

    public void RemoveUnitByDynamicId(string dynamicId)
    {
        if (_unitsByDynamicId == null || !_unitsByDynamicId.TryGetValue(dynamicId, out var stack)) return;
        // The stack is disposed at once, without the delay the dead get. Unregistering afterwards
        // still works because both of its ids outlive the disposal.
        stack.Dispose();
        Unregister(stack);
        _emitter.OnUnitRemovedFromArmy(ArmyId, dynamicId);
    }

    public bool HasAnyUnitWithId(string unitId)
    {
        if (_unitsToAdd != null)
            for (var i = 0; i < _unitsToAdd.Count; i++)
                if (_unitsToAdd[i].UnitId == unitId) return true;
        return _unitsByStaticId?.ContainsKey(unitId) == true;
    }

    /// <summary>
    /// Adds units rather than stacks: 10 pending and registered stacks of 5 and 3 give 18.
    /// </summary>
    public long GetTotalUnitCount(string unitId)
    {
        long total = 0;
        if (_unitsToAdd != null)
            for (var i = 0; i < _unitsToAdd.Count; i++)
                if (_unitsToAdd[i].UnitId == unitId) total += _unitsToAdd[i].Model.CurrentAmount;
        if (_unitsByStaticId != null && _unitsByStaticId.TryGetValue(unitId, out var stacks))
            for (var i = 0; i < stacks.Count; i++) total += stacks[i].Model.CurrentAmount;
        return total;
    }

    public void Tick(float deltaTime)
    {
        if (_unitsList == null) return;
        for (var i = 0; i < _unitsList.Count; i++) _unitsList[i].Tick(deltaTime);
        // Walked backwards because RemoveAt shifts the later entries, which have been handled by
        // then. With 1 second left and ticks of 0.25, the fourth tick reaches 0 and disposes the
        // stack.
        for (var i = _disposing.Count - 1; i >= 0; i--)
        {
            var (stack, seconds) = _disposing[i];
            seconds -= deltaTime;
            if (seconds > 0f)
            {
                _disposing[i] = (stack, seconds);
                continue;
            }
            _disposing.RemoveAt(i);
            stack.Dispose();
        }
    }

    public void PostTick()
    {
        if (_unitsList == null || _unitsToRemove == null || _unitsToAdd == null) return;
        for (var i = 0; i < _unitsList.Count; i++) _unitsList[i].PostTick();
        // The dead are gathered first and unregistered in a second loop, since Unregister shortens
        // the very list being walked here.
        for (var i = 0; i < _unitsList.Count; i++)
        {
            if (!_unitsList[i].Model.IsDead) continue;
            // The stack hands itself back through DisposeLater, so its view stays for a while
            // although it has left the army's lists.
            _unitsList[i].DisposeDelayed(this);
            _unitsToRemove.Add(_unitsList[i]);
        }
        for (var i = 0; i < _unitsToRemove.Count; i++) Unregister(_unitsToRemove[i]);
        _unitsToRemove.Clear();
        // New stacks join after the dead have been taken out, and get their first tick on the next
        // round.
        for (var i = 0; i < _unitsToAdd.Count; i++) Register(_unitsToAdd[i]);
        _unitsToAdd.Clear();
    }

    public void RefreshTimescale()
    {
        if (_unitsList == null) return;
        for (var i = 0; i < _unitsList.Count; i++) _unitsList[i].RefreshAnimationsSpeed();
    }

    /// <summary>
    /// Looks for a stack with room for at least one more unit, pending ones first, then registered
    /// ones in the order they joined. With a maximum size of 20, a stack of 15 has 5 free slots and
    /// is returned, while a full one is passed over.
    /// </summary>
    public bool TryFindPartialUnitGroup(string unitId, [NotNullWhen(true)] out IVisualUnitGroupController? stack)
    {
        if (_unitsToAdd != null)
        {
            for (var i = 0; i < _unitsToAdd.Count; i++)
            {
                if (_unitsToAdd[i].UnitId != unitId || _unitsToAdd[i].Model.FreeSlots < 1) continue;
                stack = _unitsToAdd[i];
                return true;
            }
        }
        if (_unitsByStaticId != null && _unitsByStaticId.TryGetValue(unitId, out var stacks))
        {
            for (var i = 0; i < stacks.Count; i++)
            {
                if (stacks[i].Model.FreeSlots < 1) continue;
                stack = stacks[i];
                return true;
            }
        }
        stack = null;
        return false;
    }

    public void DisposeLater(IVisualUnitGroupController stack, float seconds) => _disposing.Add((stack, seconds));

    /// <summary>Stacks waiting for their delayed disposal go at once, then every stack.</summary>
    public void Dispose()
    {
        // Stacks awaiting disposal were unregistered when they died, so the loops below do not
        // dispose them a second time.
        for (var i = 0; i < _disposing.Count; i++) _disposing[i].Stack.Dispose();
        _disposing.Clear();
        if (_unitsByDynamicId != null)
            foreach (var stack in _unitsByDynamicId.Values) stack.Dispose();
        if (_unitsToAdd != null)
            for (var i = 0; i < _unitsToAdd.Count; i++) _unitsToAdd[i].Dispose();
        _unitsByStaticId?.Clear();
        _unitsByDynamicId = null;
        _unitsByStaticId = null;
        _unitsList = null;
        _unitsToRemove = null;
        _unitsToAdd = null;
    }

    private void Register(IVisualUnitGroupController stack)
    {
        // Requires Initialize to have run. The list for a unit id is made when its first stack
        // joins.
        _unitsByDynamicId![stack.DynamicUnitId] = stack;
        if (!_unitsByStaticId!.TryGetValue(stack.UnitId, out var list)) _unitsByStaticId[stack.UnitId] = list = [];
        list.Add(stack);
        _unitsList!.Add(stack);
    }

    /// <summary>
    /// Does not dispose the stack, which is left to the caller. It shifts the later entries of
    /// _unitsList, so it must not run inside a loop over that list.
    /// </summary>
    private void Unregister(IVisualUnitGroupController stack)
    {
        _unitsByDynamicId?.Remove(stack.DynamicUnitId);
        if (_unitsByStaticId != null && _unitsByStaticId.TryGetValue(stack.UnitId, out var list)) list.Remove(stack);
        _unitsList?.Remove(stack);
    }
}
