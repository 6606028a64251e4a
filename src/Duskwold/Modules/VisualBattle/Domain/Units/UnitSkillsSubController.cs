/*
 * Builds a stack's skills from its template and decides when each is offered a chance to cast.
 * Initialize files every controller in a full list, by trigger, and in a cooldown list if it has
 * one. The stack's own events arrive as direct calls to TryActivateSkills, such as those from the
 * damage controller, while three subscribed callbacks forward the battle-wide events to the same
 * method. Before Initialize and after Dispose the lists are null and events are ignored.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Skills;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// A stack's skill controllers filed by trigger: each trigger event of the stack, and the battle-wide kill and wipe
/// events of every stack, is offered to the skills of that trigger in template order; skills with a cooldown tick
/// while the fight runs. Events raised by skills run nested in the event that fired them, to a depth limit.
/// </summary>
public sealed class UnitSkillsSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    /// <summary>
    /// Used as the size of the trigger table, which covers the whole enum only while its values run
    /// from 0 without gaps.
    /// </summary>
    private static readonly int TriggerCount = Enum.GetValues<eCombatSkillTrigger>().Length;

    [Inject] private BattleUnitSkillControllerFactory _skillControllerFactory = null!;
    [Inject] private VisualBattleGlobalCallbacks _globalCallbacks = null!;
    [Inject] private SkillTriggerDepth _depth = null!;

    private List<BattleSkillController>? _skillControllers;
    private List<BattleSkillController>?[]? _skillsByTrigger;
    private List<BattleSkillController>? _skillsWithCooldown;
    private Action<(IVisualUnitGroupController Unit, long Amount)>? _onKilled;
    private Action<IVisualUnitGroupController>? _onWiped;
    private Action<IVisualUnitGroupController>? _onWillBeWiped;

    public IReadOnlyList<BattleSkillController> SkillControllers => _skillControllers ?? [];

    public override void Initialize()
    {
        _skillControllers = [];
        _skillsByTrigger = new List<BattleSkillController>?[TriggerCount];
        _skillsWithCooldown = [];
        var skills = _unit.Model.Template.Skills;
        for (var i = 0; i < skills.Count; i++)
        {
            var template = skills[i];
            // The cast to uint turns a negative value into a very large one, so a single
            // comparison rejects both ends of the range.
            if (template.Trigger == eCombatSkillTrigger.None || (uint)template.Trigger >= (uint)TriggerCount) continue;
            var controller = _skillControllerFactory.Create(template, _unit);
            controller.Initialize();
            _skillControllers.Add(controller);
            (_skillsByTrigger[(int)template.Trigger] ??= []).Add(controller);
            if (template.HasCooldown) _skillsWithCooldown.Add(controller);
        }
        _onKilled = OnUnitKilled;
        _onWiped = OnUnitGroupWiped;
        _onWillBeWiped = OnUnitGroupWillBeWiped;
        _globalCallbacks.onUnitKilled.Subscribe(_onKilled);
        _globalCallbacks.onUnitGroupWiped.Subscribe(_onWiped);
        _globalCallbacks.onUnitGroupWillBeWiped.Subscribe(_onWillBeWiped);
    }

    public override void Dispose()
    {
        if (_onKilled != null) _globalCallbacks.onUnitKilled.Unsubscribe(_onKilled);
        if (_onWiped != null) _globalCallbacks.onUnitGroupWiped.Unsubscribe(_onWiped);
        if (_onWillBeWiped != null) _globalCallbacks.onUnitGroupWillBeWiped.Unsubscribe(_onWillBeWiped);
        // Dropped before the controllers are disposed, so an event raised during their disposal
        // finds no skills to activate.
        _skillsByTrigger = null;
        if (_skillControllers != null)
            for (var i = 0; i < _skillControllers.Count; i++) _skillControllers[i].Dispose();
        _skillControllers = null;
        _skillsWithCooldown = null;
    }

    /// <summary>Offers one trigger event to every skill of that trigger, whether or not an earlier one cast.</summary>
    public void TryActivateSkills(eCombatSkillTrigger trigger, IVisualUnitGroupController? eventTarget)
    {
        if (_skillsByTrigger == null || (uint)trigger >= (uint)_skillsByTrigger.Length || _skillsByTrigger[(int)trigger] is not { } skills) return;
        // When the depth limit refuses entry, the event is dropped for all skills of this trigger,
        // and Exit must not be called.
        if (!_depth.Enter(trigger, _unit.UnitId)) return;
        try
        {
            for (var i = 0; i < skills.Count; i++) skills[i].TryActivate(eventTarget);
        }
        finally
        {
            // Runs even if a skill throws; a level left open would count against every later
            // trigger.
            _depth.Exit();
        }
    }

    public void Tick(float deltaTime)
    {
        // Cooldowns stand still outside the started phase.
        if (_visualBattleSystem.Phase != eBattlePhase.Started || _skillsWithCooldown == null) return;
        for (var i = 0; i < _skillsWithCooldown.Count; i++) _skillsWithCooldown[i].Tick(deltaTime);
    }

    public void RefreshAnimationsSpeed()
    {
        if (_skillControllers == null) return;
        for (var i = 0; i < _skillControllers.Count; i++) _skillControllers[i].RefreshAnimationsSpeed();
    }

    /// <summary>
    /// Every stack's kills arrive here, this one's included. The stack that lost units becomes the
    /// event target, and the number killed is not passed on.
    /// </summary>
    public void OnUnitKilled((IVisualUnitGroupController Unit, long Amount) killed) => TryActivateSkills(eCombatSkillTrigger.OnUnitKilledGlobal, killed.Unit);

    public void OnUnitGroupWiped(IVisualUnitGroupController stack) => TryActivateSkills(eCombatSkillTrigger.OnUnitWipedGlobal, stack);

    /// <summary>
    /// Raised before the fatal damage is applied. The damage controller checks for invulnerability
    /// again afterwards, so a skill that grants it here saves the stack from that packet.
    /// </summary>
    public void OnUnitGroupWillBeWiped(IVisualUnitGroupController stack) => TryActivateSkills(eCombatSkillTrigger.OnUnitWillBeWipedGlobal, stack);
}
