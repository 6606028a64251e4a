using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// Runs one skill of one stack: whether it may fire now (uses, cooldown, stun and silence, the caster's own
/// conditions), whom it affects, its applicators, then the use paid, the cooldown restarted and the cast shown.
/// A skill never fires inside its own cast: an applicator can raise the very trigger the skill answers (its damage
/// kills, and every stack hears a kill), and a nested cast would fire again before the use is paid and rebuild the
/// targets the outer cast is walking.
/// </summary>
public sealed class BattleSkillController(BattleUnitSkillModel model, IVisualUnitGroupController unit) : IBattleUnitSkillController
{
    /// <summary>The wait before a cooldown-driven skill that could not fire tries again.</summary>
    public const float SHORT_COOLDOWN_VALUE = 0.3f;

    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private ISkillConditionsService _skillConditionsService = null!;
    [Inject] private IVisualBattleEffectsViewPoolService _effectsViewPool = null!;
    [Inject] private RandomSources _random = null!;

    /// <summary>The candidates a cast usually weighs (a side's stacks): the list is made at that size with the skill,
    /// so that its first cast in the fight does not grow it.</summary>
    public const int UsualCandidates = 8;

    private readonly List<IVisualUnitGroupController> _targets = new(UsualCandidates);
    private List<BattleSkillApplicator>? _applicators;
    private bool _hasProjectile;
    private bool _casting;

    public BattleUnitSkillModel Model { get; } = model;

    IBattleUnitSkillModel IBattleUnitSkillController.Model => Model;

    public IVisualUnitGroupController Unit { get; } = unit;

    /// <summary>The battle the skill is cast in.</summary>
    public IVisualBattleSystem Battle => _visualBattleSystem;

    public IReadOnlyList<BattleSkillApplicator> Applicators => _applicators ?? [];

    internal void SetApplicators(List<BattleSkillApplicator> applicators, bool hasProjectile)
    {
        _applicators = applicators;
        _hasProjectile = hasProjectile;
    }

    public void Initialize()
    {
        if (_applicators == null) return;
        for (var i = 0; i < _applicators.Count; i++) _applicators[i].Initialize();
    }

    public void Dispose()
    {
        if (_applicators == null) return;
        for (var i = 0; i < _applicators.Count; i++) _applicators[i].Dispose();
        _applicators.Clear();
        _applicators = null;
    }

    public void RefreshAnimationsSpeed()
    {
        if (_applicators == null) return;
        for (var i = 0; i < _applicators.Count; i++) _applicators[i].RefreshAnimationsSpeed();
    }

    /// <summary>Counts the cooldown down; at 0 tries with no event target, and after a failed try comes back soon.</summary>
    public void Tick(float deltaTime)
    {
        var template = Model.Template;
        if ((template.HasUses && Model.RemainingUses < 1) || !template.HasCooldown) return;
        Model.Cooldown -= deltaTime;
        if (Model.Cooldown <= 0f && !TryActivate(null)) Model.Cooldown = SHORT_COOLDOWN_VALUE;
    }

    public bool TryActivate(IVisualUnitGroupController? eventTarget)
    {
        if (_casting) return false;
        _casting = true;
        try
        {
            return Cast(eventTarget);
        }
        finally
        {
            _casting = false;
        }
    }

    private bool Cast(IVisualUnitGroupController? eventTarget)
    {
        var template = Model.Template;
        if (template.HasUses && Model.RemainingUses < 1) return false;
        if (template.HasCooldown && Model.Cooldown > 0f) return false;
        var statuses = Unit.StatusEffectsSub;
        if (statuses.HasStatusEffect(eStatusEffectType.Stunned) || statuses.HasStatusEffect(eStatusEffectType.Silenced)) return false;
        if (!_skillConditionsService.CheckConditions(template.GetConditionsForTarget(eBattleSkillConditionTarget.Self), Unit, Unit)) return false;
        CollectTargets(eventTarget);
        if (_targets.Count == 0) return false;
        var applied = false;
        if (_applicators != null)
            for (var i = 0; i < _applicators.Count; i++) applied |= _applicators[i].Apply(_targets);
        if (!applied) return false;
        Model.RemainingUses--;
        Model.ResetCooldown();
        Unit.Feedback.ShowSkillCast(this);
        if (!string.IsNullOrEmpty(template.CasterFx) && !_hasProjectile && Unit.View is { } casterView)
            _effectsViewPool.SpawnGenericFx(template.CasterFx)?.Show(casterView.Transform);
        if (!string.IsNullOrEmpty(template.TargetFx))
            for (var i = 0; i < _targets.Count; i++)
                if (_targets[i].View is { } targetView) _effectsViewPool.SpawnGenericFx(template.TargetFx)?.Show(targetView.Transform);
        return true;
    }

    private void CollectTargets(IVisualUnitGroupController? eventTarget)
    {
        _targets.Clear();
        var template = Model.Template;
        var mask = template.TargetsMask;
        if (mask == 0)
        {
            _targets.Add(Unit);
            return;
        }
        var conditions = template.GetConditionsForTarget(eBattleSkillConditionTarget.Target);
        if ((mask & eTargetType.Self) != 0) AddCandidate(Unit, conditions);
        if ((mask & eTargetType.Allies) != 0 && _visualBattleSystem.GetArmy(Unit.ArmyId)?.Units is { } allies)
            for (var i = 0; i < allies.Count; i++)
                if (!ReferenceEquals(allies[i], Unit)) AddCandidate(allies[i], conditions);
        if ((mask & eTargetType.Enemies) != 0 && _visualBattleSystem.GetOppositeArmy(Unit.ArmyId)?.Units is { } enemies)
            for (var i = 0; i < enemies.Count; i++)
                if (!ReferenceEquals(enemies[i], eventTarget)) AddCandidate(enemies[i], conditions);
        if ((mask & eTargetType.Event) != 0 && eventTarget != null) AddCandidate(eventTarget, conditions);
        if ((mask & eTargetType.Linked) != 0)
        {
            var linked = Unit.LinkSub.LinkedUnits;
            for (var i = 0; i < linked.Count; i++) AddCandidate(linked[i], conditions);
        }
        if (template.TargetsCount <= 0) return;
        _random.Shuffle.Shuffle(_targets);
        if (_targets.Count > template.TargetsCount) _targets.RemoveRange(template.TargetsCount, _targets.Count - template.TargetsCount);
    }

    private void AddCandidate(IVisualUnitGroupController candidate, IReadOnlyList<BattleUnitSkillCondition> conditions)
    {
        if (_skillConditionsService.CheckConditions(conditions, Unit, candidate)) _targets.Add(candidate);
    }
}
