/*
 * Runs one stack of units from its making to its return to the pool, mostly by ordering calls to
 * its sub-controllers, which reach each other through this object. The army calls Initialize, then
 * SpawnAt, which needs the sub-controllers, then Tick and PostTick, and at the end Dispose. Health
 * and counts live in the model, and the view is told of them whenever this class changes them. A
 * dead stack stops its tick early and stays with its army until the post-tick.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// One stack: its model, its view and thirteen sub-controllers made, initialised and disposed in fixed orders. Its
/// tick goes damage over time, statuses, buffs, attack counter, skills, then either the move step or the target and
/// the attack, leaving as early as it can.
/// </summary>
public class VisualUnitGroupController : IVisualUnitGroupController
{
    [Inject] private DiContainer _diContainer = null!;
    [Inject] private IVisualUnitGroupViewPoolService _viewPoolService = null!;
    [Inject] private IVisualBattleViewService _viewService = null!;
    [Inject] private Log _log = null!;

    private readonly VisualUnitGroupModel _model;
    /// <summary>
    /// Set only between a successful SpawnAt and Despawn, so code that may run outside that span
    /// checks it for null.
    /// </summary>
    private IVisualUnitGroupView? _view;
    /// <summary>
    /// The sub-controllers are null before Initialize and after Dispose. The public properties
    /// suppress the null warning and do not check, so they must be read only between the two.
    /// </summary>
    private UnitAttackSubController? _attackSub;
    private UnitTargetSubController? _targetSub;
    private UnitPathfindingSubController? _pathfindingSub;
    private UnitDamageSubController? _damageSub;
    private UnitSkillsSubController? _skillsSub;
    private UnitCellsSubController? _cellsSub;
    private UnitHealSubController? _healSub;
    private UnitStatusEffectsSubController? _statusEffectsSub;
    private UnitBuffsSubController? _buffsSub;
    private UnitAttributesSubController? _attributesSub;
    private UnitFeedbackSubController? _feedback;
    private UnitSpeedModifiersSubController? _speedModifiersSub;
    private UnitLinkSubController? _linkSub;

    /// <param name="dynamicNumber">The next value of the battle's dynamic counter: the stack is known as its unit id + "_" + it.</param>
    public VisualUnitGroupController(VisualUnitGroupModel model, int dynamicNumber)
    {
        _model = model;
        // A template id "wolf" with number 7 gives "wolf_7". Several stacks may share a unit id,
        // so the army looks up a single stack by this one.
        DynamicUnitId = model.Template.Id + "_" + dynamicNumber.ToString(CultureInfo.InvariantCulture);
    }

    public string UnitId => _model.Template.Id;

    public string DynamicUnitId { get; }

    public string ArmyId => _model.ArmyId;

    public IVisualUnitGroupModel Model => _model;

    public VisualUnitGroupModel ModelInternal => _model;

    public IVisualUnitGroupView? View => _view;

    public UnitAttackSubController AttackSub => _attackSub!;

    public UnitDamageSubController DamageSub => _damageSub!;

    public UnitSkillsSubController SkillsSub => _skillsSub!;

    public IUnitTargetSubController TargetSub => _targetSub!;

    public UnitCellsSubController CellsSub => _cellsSub!;

    public UnitHealSubController HealSub => _healSub!;

    public UnitStatusEffectsSubController StatusEffectsSub => _statusEffectsSub!;

    public UnitPathfindingSubController PathfindingSub => _pathfindingSub!;

    public UnitBuffsSubController BuffsSub => _buffsSub!;

    public UnitAttributesSubController AttributesSub => _attributesSub!;

    public UnitFeedbackSubController Feedback => _feedback!;

    public UnitSpeedModifiersSubController SpeedModifiersSub => _speedModifiersSub!;

    public UnitLinkSubController LinkSub => _linkSub!;

    public void Initialize()
    {
        // Every sub-controller is made and injected before the first is initialised, so one whose
        // Initialize reaches a sibling through the unit finds it there.
        _attackSub = Make(new UnitAttackSubController(this));
        _targetSub = Make(new UnitTargetSubController(this));
        _pathfindingSub = Make(new UnitPathfindingSubController(this));
        _damageSub = Make(new UnitDamageSubController(this));
        _skillsSub = Make(new UnitSkillsSubController(this));
        _cellsSub = Make(new UnitCellsSubController(this));
        _healSub = Make(new UnitHealSubController(this));
        _statusEffectsSub = Make(new UnitStatusEffectsSubController(this));
        _buffsSub = Make(new UnitBuffsSubController(this));
        _attributesSub = Make(new UnitAttributesSubController(this));
        _feedback = Make(new UnitFeedbackSubController(this));
        _speedModifiersSub = Make(new UnitSpeedModifiersSubController(this));
        _linkSub = Make(new UnitLinkSubController(this));
        // Status effects first: every later query of a status finds its table.
        _statusEffectsSub.Initialize();
        _attributesSub.Initialize();
        _attackSub.Initialize();
        _targetSub.Initialize();
        _pathfindingSub.Initialize();
        _damageSub.Initialize();
        _skillsSub.Initialize();
        _cellsSub.Initialize();
        _healSub.Initialize();
        _buffsSub.Initialize();
        _feedback.Initialize();
        _speedModifiersSub.Initialize();
        _linkSub.Initialize();
        InitializeInternal();
    }

    /// <summary>
    /// Takes a view for the stack and puts the stack on the cell. A stack the pool can give no view is refused (false,
    /// logged) and stands nowhere: its hits and moves would otherwise drive a view that is not there.
    /// </summary>
    public bool SpawnAt(IBattleCellController cell)
    {
        // A view left from an earlier spawn goes back to the pool before a new one is taken, as
        // overwriting the field would lose the only reference held here.
        if (_view != null)
        {
            _log.Error("View should be null when spawning unit!");
            _viewPoolService.DespawnUnit(_view);
            _view = null;
        }
        // The bar's look depends on the unit and on its side, so the same unit may carry a
        // different bar in each army.
        var healthBarType = _viewService.GetHealthBarType(UnitId, ArmyId);
        _view = _viewPoolService.SpawnUnit(_model.Template.UnitBase, healthBarType);
        if (_view == null)
        {
            _log.Error("#VisualBattleSimulation# could not place " + UnitId + ": no view for unit base = " + _model.Template.UnitBase);
            return false;
        }
        // A view from the pool is initialised before anything is set on it, and the speed provider
        // is handed over before the animation speed is refreshed below.
        _view.Initialize();
        _view.SetSpeedModifiersProvider(_speedModifiersSub);
        _view.SetUnitsAmount(_model.CurrentAmount, 0, _model.CurrentHp, _model.MaxHp);
        // Stacks on the right half face left.
        _view.SetLookDirection(_cellsSub!.WorldPositionOf(cell).X > 0f ? (-1, 0) : (1, 0));
        _view.RefreshAnimationSpeed();
        // The cell is taken last, once a view is certain, so a refused stack never occupies one. A
        // stack at exactly X = 0 has been turned right by the test above.
        _cellsSub.SetCurrentCell(cell);
        return true;
    }

    public void AddUnits(long amount)
    {
        // Zero and negative amounts are refused here because the model adds whatever it is given.
        // Losses go through the damage path instead.
        if (amount <= 0)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "trying to add negative or zero amount: {0}", amount));
            return;
        }
        _model.AddUnits(amount);
        // The killed count is 0 since nothing fell. The view may be missing, in which case only
        // the model changes.
        _view?.SetUnitsAmount(_model.CurrentAmount, 0, _model.CurrentHp, _model.MaxHp);
    }

    public void OnBattleStart()
    {
        // Passive skills are tried before those triggered by the start of battle, and the attack
        // counter is reset only after both have had their turn.
        _skillsSub!.TryActivateSkills(eCombatSkillTrigger.Passive, null);
        _skillsSub.TryActivateSkills(eCombatSkillTrigger.OnBattleStart, null);
        _attackSub!.ResetCounter();
        OnBattleStartInternal();
    }

    public void Tick(float deltaTime)
    {
        _damageSub!.Tick(deltaTime);
        // Damage over time may have just killed the stack. Leaving here keeps a dead stack from
        // casting, moving or attacking in the time before the army removes it.
        if (_model.CurrentHp < 1) return;
        _statusEffectsSub!.Tick(deltaTime);
        _buffsSub!.Tick(deltaTime);
        // The counter runs down before the movement check, so a stack goes on readying its attack
        // while it walks and may strike soon after it arrives.
        _attackSub!.DecreaseCounter(deltaTime);
        _skillsSub!.Tick(deltaTime);
        // A move under way is carried on before any new target is looked for, so a moving stack
        // neither retargets nor attacks in that tick.
        if (_pathfindingSub!.IsMoving)
        {
            _pathfindingSub.Tick(deltaTime);
            return;
        }
        _targetSub!.UpdateTarget();
        var target = _targetSub.Target;
        if (target == null)
        {
            // This only asks for a move. The steps are made by the movement branch above, which is
            // reached again on the next tick.
            _pathfindingSub.RequestMoveTowardsClosestEnemy();
            return;
        }
        // With a target in range but the counter not yet run down, the stack simply waits, without
        // moving.
        if (_attackSub.IsAttackReady) _attackSub.Attack(target);
    }

    public void PostTick()
    {
    }

    /// <summary>Disposes the stack one second of battle time later (its army counts the second down).</summary>
    public void DisposeDelayed(object owner)
    {
        // An owner that can count time, such as the army, keeps the stack and disposes it later.
        // With any other owner the disposal happens at once.
        if (owner is IDelayedDisposer disposer) disposer.DisposeLater(this, 1f);
        else Dispose();
    }

    public void RefreshAnimationsSpeed()
    {
        _view?.RefreshAnimationSpeed();
        _skillsSub?.RefreshAnimationsSpeed();
    }

    public void Dispose()
    {
        // The hook for derived classes runs first, while the sub-controllers and the view still
        // exist.
        DisposeInternal();
        // Each field becomes null right after its disposal, so a sub-controller disposed later can
        // no longer reach the ones before it. The view goes last, leaving it available to all of
        // these calls.
        DisposeSub(ref _linkSub);
        DisposeSub(ref _pathfindingSub);
        DisposeSub(ref _attackSub);
        DisposeSub(ref _targetSub);
        DisposeSub(ref _damageSub);
        DisposeSub(ref _skillsSub);
        DisposeSub(ref _cellsSub);
        DisposeSub(ref _healSub);
        DisposeSub(ref _statusEffectsSub);
        DisposeSub(ref _buffsSub);
        DisposeSub(ref _attributesSub);
        DisposeSub(ref _feedback);
        DisposeSub(ref _speedModifiersSub);
        Despawn();
    }

    public void Despawn()
    {
        if (_view != null)
        {
            // The view is disposed before it is handed back, so the pool receives one that has let
            // go of this stack's use.
            _view.Dispose();
            _viewPoolService.DespawnUnit(_view);
        }
        else
        {
            _log.Error("view should not be null when despawning a unit!");
        }
        _view = null;
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void OnBattleStartInternal()
    {
    }

    /// <summary>
    /// Injection happens after construction, so a sub-controller's constructor cannot use its
    /// injected fields. That work belongs in its Initialize.
    /// </summary>
    private T Make<T>(T sub) where T : UnitBaseSubController
    {
        _diContainer.Inject(sub);
        return sub;
    }

    /// <summary>
    /// Taking the field by reference lets the helper clear it too. A field that is already null is
    /// skipped, so repeating the call does no harm.
    /// </summary>
    private static void DisposeSub<T>(ref T? sub) where T : UnitBaseSubController
    {
        sub?.Dispose();
        sub = null;
    }
}
