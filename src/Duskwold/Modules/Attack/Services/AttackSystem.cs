/*
 * Runs one raid at a time over a shared model, a table of building controllers and a phase flag.
 * StartAttack clears the old state and has the enter service load the village, which calls Create
 * for each building view and then ResetAttack as its midway callback. Each tap goes through
 * AttackBuilding to Attack, which changes the model and reports to the event listener.
 * FinishAttack accepts the end and hands Dispose to the leave service, which runs it once the
 * transition covers the screen.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Persistence;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// The raid: started from a target (a second start while one runs is refused), the village laid out once its scene
/// stands, taps that shake the camera, damage and loot, the treasure (the first raid's last tap always finds it),
/// the end of a series 1.5 s after its last tap (at once when nothing stands to be tapped), one refill, and the end
/// accepted (counted and saved) once, before the way home.
/// </summary>
public sealed class AttackSystem : IAttackSystem
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IAttackEventListener _events = null!;
    [Inject] private IEnterAttackService _enter = null!;
    [Inject] private IAttackBuildingsRandomizeService _randomize = null!;
    [Inject] private IAttackCameraService _camera = null!;
    [Inject] private IAttackExternalBonusesService _bonuses = null!;
    [Inject] private IAttackDataService _data = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<string, IBuildingAttackController> _buildings = new(StringComparer.Ordinal);
    private AttackModel? _model;
    private bool _initialized;
    /// <summary>
    /// Limits AcceptAttackEnd to one count per raid; StartAttack clears it.
    /// </summary>
    private bool _accepted;
    /// <summary>
    /// Raids accepted so far, and the one value saved. While it is 0 the first raid's treasure
    /// guarantee applies.
    /// </summary>
    private int _attacksDone;

    public IAttackModel? Model => _model;

    public bool IsAttackPhase { get; private set; }

    public IBuildingAttackController? Create(string id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        // A repeated id gets the controller it already has, so views sharing an id share one
        // health.
        if (_buildings.TryGetValue(id, out var existing)) return existing;
        var model = new BuildingAttackModel(id);
        var controller = new BuildingAttackController(model);
        // The controller is made with new, so its injected services stay null until this call.
        _container.Inject(controller);
        _buildings[id] = controller;
        return controller;
    }

    public bool StartAttack(StartAttackData startData)
    {
        Initialize();
        if (IsAttackPhase) return false;
        _model = new AttackModel(startData);
        _accepted = false;
        IsAttackPhase = true;
        _buildings.Clear();
        // Not awaited: true means the raid was accepted, while the village is still loading and
        // ResetAttack is yet to come.
        _ = _enter.EnterAttackScene(ResetAttack, _cancellation.Token);
        return true;
    }

    public void ResetAttack()
    {
        if (_model is not { } model) return;
        // Must come before the ready event and the check below: a building has 0 health until it
        // is set up, and would count as destroyed.
        _randomize.RandomizeBuildings(_buildings.Values.ToList(), model.EnemyCityProgress);
        model.HasFoundTreasure = false;
        model.RemainingAttacks = model.TotalAttacks;
        model.AddRewards(_bonuses.GetExtraResources());
        _events.OnAttackReady(_buildings.Values.Select(b => b.Model).FirstOrDefault(b => !b.IsDestroyed));
        // a village where nothing stands cannot be tapped to its end: its series is over at once
        if (AreAllBuildingsDestroyed()) _events.OnAttackCompleted(false);
    }

    public void RefillAttacks(int amount)
    {
        if (_model is not { } model) return;
        // Replaces the count instead of adding to it. Setting the total as well keeps the two
        // equal until the next tap, and the video flag stops a second offer.
        model.RemainingAttacks = amount;
        model.TotalAttacks = amount;
        model.HasSeenAttacksVideo = true;
        _events.OnRefillAttack();
    }

    public void AttackBuilding(string buildingId)
    {
        // Refuses taps with no raid, before ResetAttack, and after the series' last tap while its
        // completion is still delayed.
        if (_model is not { RemainingAttacks: > 0 }) return;
        if (!_buildings.TryGetValue(buildingId, out var building))
        {
            _log.Error("#ATTACK# could not find controller for building with id = " + buildingId);
            return;
        }
        if (building.Model.IsDestroyed) return;
        Attack(building);
    }

    public void AcceptAttackEnd()
    {
        // Lets the screens accept the end before FinishAttack does so again: only the first call
        // counts and saves.
        if (_model == null || _accepted) return;
        _accepted = true;
        IsAttackPhase = false;
        _attacksDone++;
        _events.OnAttackFinished();
    }

    public void FinishAttack()
    {
        if (_model == null) return;
        AcceptAttackEnd();
        _ = _enter.LeaveAttackScene(Dispose, _cancellation.Token);
    }

    public void Dispose()
    {
        // With the model gone, later taps, refills and finishes return early.
        if (!_initialized) return;
        foreach (var building in _buildings.Values) building.Dispose();
        _buildings.Clear();
        _model = null;
        _initialized = false;
        IsAttackPhase = false;
    }

    public void Load(AttackSaveModel? saveModel)
    {
        // A null save leaves the count as it is.
        if (saveModel != null) _attacksDone = saveModel.attacksDone;
    }

    public AttackSaveModel Save() => new() { attacksDone = _attacksDone };

    private void Initialize()
    {
        // Does nothing while a raid's state is held, so StartAttack can call it before checking
        // the phase without resetting a running raid.
        if (_initialized) return;
        _buildings.Clear();
        _model = null;
        _initialized = true;
        IsAttackPhase = false;
    }

    private void Attack(IBuildingAttackController building)
    {
        var model = _model!;
        _camera.Shake();
        // Counted down before the forced check, which recognises the last tap by a remaining count
        // of 0.
        model.RemainingAttacks--;
        var healthBefore = building.Model.Health;
        var forced = ForceDestroyBuildingAndGiveChest(building, healthBefore);
        // A forced tap deals exactly the health left, so the building falls. Otherwise a base of
        // 100 with a multiplier of 1.25 takes 125, leaving 175 of 300.
        var damage = forced ? healthBefore : _data.BaseTapDamage * _bonuses.GetAttackDamageMultiplier();
        var loot = building.TakeDamage(damage);
        _events.OnBuildingAttacked(model, building.Model, loot);
        var destroyed = building.Model.IsDestroyed;
        if (destroyed) _events.OnBuildingDestroyed(building.Model);
        model.AddRewards([loot]);
        var allDestroyed = AreAllBuildingsDestroyed();
        // The card comes last in the condition, so none is drawn when the tap is forced or the
        // village has fallen. The flag keeps the treasure to one per raid.
        if (destroyed && !model.HasFoundTreasure && (forced || allDestroyed || _data.DrawCardReward()))
        {
            _events.OnBuildingWithChestDestroyed(model, building.Model);
            model.HasFoundTreasure = true;
        }
        // The video is offered only if something still stands to be tapped and no refill was
        // taken.
        if (model.RemainingAttacks < 1 || allDestroyed)
            _ = NotifyAttackFinished(!allDestroyed && !model.HasSeenAttacksVideo, _cancellation.Token);
    }

    /// <summary>The first raid's guarantee: its last tap, or the tap that fells the last building, finds the treasure.</summary>
    private bool ForceDestroyBuildingAndGiveChest(IBuildingAttackController building, float healthBefore)
    {
        if (_attacksDone > 0 || _model!.HasFoundTreasure) return false;
        if (_model.RemainingAttacks == 0) return true;
        // Above 1 health nothing is forced; if the tap still fells the last building, Attack
        // grants the treasure through its own check that all are destroyed.
        if (healthBefore > 1) return false;
        return _buildings.Values.All(b => b == building || b.Model.IsDestroyed);
    }

    /// <summary>
    /// Also true for an empty table, so a village without buildings ends at once.
    /// </summary>
    private bool AreAllBuildingsDestroyed() => _buildings.Values.All(b => b.Model.IsDestroyed);

    private async Task NotifyAttackFinished(bool shouldShowVideoPopup, CancellationToken ct)
    {
        // A delay that answers false, as on cancellation, reports nothing.
        if (await _delay.Milliseconds(Duskwold.Modules.Attack.Domain.AttackConstants.COMPLETION_DELAY_MS, ct)) _events.OnAttackCompleted(shouldShowVideoPopup);
    }
}
