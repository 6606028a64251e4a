using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Damages;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// Every damage a stack receives: its tag and damage-type multipliers, its damage cap, invulnerability and the last
/// stand, the health and units it removes, the kill and wipe notices; and its damages over time, each keeping the
/// packet it was made with and dealing a fresh copy of it every second.
/// </summary>
public sealed class UnitDamageSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    [Inject] private IGlobalsSystem _globalsSystem = null!;
    [Inject] private VisualBattleGlobalCallbacks _globalCallbacks = null!;
    [Inject] private DamageInfoPool _damagePool = null!;

    private List<DamageOverTime>? _damageOverTimeInstances;
    private List<DamageOverTime>? _damageOverTimeToRemove;
    /// <summary>The damages over time a stack usually suffers at once: its lists and entries are made at this size
    /// with the stack, so that the first poisonings of the fight make nothing.</summary>
    public const int UsualDamagesOverTime = 4;

    private readonly List<DamageOverTime> _damageOverTimeAdded = new(UsualDamagesOverTime);
    private readonly List<DamageOverTime> _freeEntries = new(UsualDamagesOverTime);
    private bool _inDamageOverTimePass;

    public override void Initialize()
    {
        _damageOverTimeInstances = new(UsualDamagesOverTime);
        _damageOverTimeToRemove = new(UsualDamagesOverTime);
        while (_freeEntries.Count < UsualDamagesOverTime) _freeEntries.Add(new DamageOverTime());
    }

    public override void Dispose()
    {
        if (_damageOverTimeInstances != null)
            for (var i = 0; i < _damageOverTimeInstances.Count; i++) _damagePool.Release(_damageOverTimeInstances[i].Damage);
        for (var i = 0; i < _damageOverTimeAdded.Count; i++) _damagePool.Release(_damageOverTimeAdded[i].Damage);
        _damageOverTimeAdded.Clear();
        _damageOverTimeInstances?.Clear();
        _damageOverTimeToRemove?.Clear();
        _damageOverTimeInstances = null;
        _damageOverTimeToRemove = null;
    }

    /// <summary>
    /// Registers a damage over time; the stack keeps the packet (the caller must not release it). An entry added while
    /// the stack's own damage-over-time pass runs (a skill reacting to that damage) joins after the pass.
    /// </summary>
    public void AddDamageOverTime(DamageInfo damage, float duration)
    {
        var entry = _freeEntries.Count > 0 ? _freeEntries[^1] : new DamageOverTime();
        if (_freeEntries.Count > 0) _freeEntries.RemoveAt(_freeEntries.Count - 1);
        entry.Damage = damage;
        entry.RemainingTime = duration;
        entry.Counter = 0f;
        if (_inDamageOverTimePass || _damageOverTimeInstances == null) _damageOverTimeAdded.Add(entry);
        else _damageOverTimeInstances.Add(entry);
    }

    public void Tick(float deltaTime)
    {
        var entries = _damageOverTimeInstances;
        var expired = _damageOverTimeToRemove;
        if (entries == null || expired == null) return;
        _inDamageOverTimePass = true;
        try
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                entry.Counter += deltaTime;
                entry.RemainingTime -= deltaTime;
                if (entry.Counter >= 1f)
                {
                    var copy = _damagePool.Copy(entry.Damage);
                    TakeDamage(copy);
                    _damagePool.Release(copy);
                    entry.Counter -= 1f;
                }
                if (entry.RemainingTime <= 0f) expired.Add(entry);
            }
        }
        finally
        {
            _inDamageOverTimePass = false;
        }
        for (var i = 0; i < expired.Count; i++)
        {
            entries.Remove(expired[i]);
            _damagePool.Release(expired[i].Damage);
            _freeEntries.Add(expired[i]);
        }
        expired.Clear();
        for (var i = 0; i < _damageOverTimeAdded.Count; i++) entries.Add(_damageOverTimeAdded[i]);
        _damageOverTimeAdded.Clear();
    }

    /// <summary>Applies a packet to the stack, rewriting its entries to what landed (the feedback shows them); gives the units killed.</summary>
    public long TakeDamage(DamageInfo damage)
    {
        if (_visualBattleSystem.Phase != eBattlePhase.Started || _unit.Model.IsDead) return 0;
        if (damage.Source == eDamageSource.Attack)
            _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnAttackReceived, damage.SourceObject as IVisualUnitGroupController);
        var entries = damage.Damages;
        long killed = 0;
        if (_unit.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Invulnerable))
        {
            ZeroAll(entries);
        }
        else
        {
            var tagMult = CalculateTagMultiplier(damage);
            long total = 0;
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                var m = tagMult * CalculateDamageMultiplier(entry);
                entry.Severity = m > 1.05f ? eDamageSeverityType.Critical : m >= 0.95f ? eDamageSeverityType.Normal : eDamageSeverityType.Weak;
                entry.Amount = (long)MathF.Floor(m * entry.Amount);
                total += entry.Amount;
            }
            var maxLost = _unit.AttributesSub.MaxHPLost;
            if (total >= 1 && maxLost > 0f)
            {
                var cap = (long)MathF.Ceiling(maxLost * _unit.Model.MaxHp);
                if (total > cap)
                {
                    for (var i = 0; i < entries.Count; i++) entries[i].Amount = (long)MathF.Ceiling(entries[i].Amount / (float)total * cap);
                    total = cap;
                }
            }
            if (total >= 1 && _unit.Model.CurrentHp - total <= 0)
            {
                _globalCallbacks.NotifyUnitGroupWillBeWiped(_unit);
                if (_unit.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Invulnerable)) ZeroAll(entries);
            }
        }
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Amount > 0) killed += _unit.Model.TakeDamage(entries[i].Amount);
        if (killed > 0) _globalCallbacks.NotifyUnitKilled(_unit, killed);
        _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnDamageTaken, null);
        _unit.Feedback.ShowDamageFeedback(damage);
        var model = _unit.Model;
        _unit.View?.SetUnitsAmount(model.CurrentAmount, killed, model.CurrentHp, model.MaxHp);
        if (model.IsDead)
        {
            _unit.AttackSub.CancelAttack();
            _unit.PathfindingSub.StopMoving();
            _unit.CellsSub.FreeCurrentAndNextCells();
            _unit.RefreshAnimationsSpeed();
            _globalCallbacks.NotifyUnitGroupWiped(_unit);
        }
        return killed;
    }

    /// <summary>Weak to more of the source's tags than resistant: the weakness multiplier; the other way round: the resistance one.</summary>
    public float CalculateTagMultiplier(DamageInfo damage)
    {
        int weak = 0, resist = 0;
        var template = _unit.Model.Template;
        var tags = damage.SourceTags;
        for (var i = 0; i < tags.Count; i++)
        {
            if (template.HasTagWeakness(tags[i])) weak++;
            if (template.HasTagResistance(tags[i])) resist++;
        }
        if (weak > resist) return _globalsSystem.GetFloat(BattleSimulationConstants.BATTLE_TAG_WEAKNESS_MULTIPLIER_ID, 1f);
        if (resist > weak) return _globalsSystem.GetFloat(BattleSimulationConstants.BATTLE_TAG_RESISTANCE_MULTIPLIER_ID, 0.5f);
        return 1f;
    }

    /// <summary>A received-damage buff overrides the template's mark of its own kind and cancels against the other kind.</summary>
    public float CalculateDamageMultiplier(Damage dmg)
    {
        var buff = _unit.BuffsSub.GetReceivedDamageBuff(dmg.Type);
        var template = _unit.Model.Template;
        var weak = buff == eReceivedDamageModType.Weakness || template.HasDamageWeakness(dmg.Type);
        var resist = buff == eReceivedDamageModType.Resistance || template.HasDamageResistance(dmg.Type);
        if (weak && !resist) return _globalsSystem.GetFloat(BattleSimulationConstants.BATTLE_DAMAGE_WEAKNESS_MULTIPLIER_ID, 1f);
        if (resist && !weak) return _globalsSystem.GetFloat(BattleSimulationConstants.BATTLE_DAMAGE_RESISTANCE_MULTIPLIER_ID, 0.5f);
        return 1f;
    }

    private static void ZeroAll(IReadOnlyList<Damage> entries)
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Amount = 0;
    }
}
