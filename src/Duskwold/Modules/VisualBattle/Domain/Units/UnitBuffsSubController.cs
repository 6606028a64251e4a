using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// A stack's buffs in the order they came: counted down each tick and removed after the pass, next-attack ones
/// removed at the stack's next hit, and those bound to a stack that was wiped ended at the next tick.
/// </summary>
public sealed class UnitBuffsSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    [Inject] private VisualBattleGlobalCallbacks _globalCallbacks = null!;
    [Inject] private BuffPool _buffPool = null!;

    private List<Buff>? _buffs;
    private List<Buff>? _buffsToRemove;
    private Action<IVisualUnitGroupController>? _onWiped;

    public IReadOnlyList<Buff> Buffs => _buffs ?? [];

    public override void Initialize()
    {
        _buffs = [];
        _buffsToRemove = [];
        _onWiped = OnUnitGroupWiped;
        _globalCallbacks.onUnitGroupWiped.Subscribe(_onWiped);
    }

    public override void Dispose()
    {
        if (_onWiped != null) _globalCallbacks.onUnitGroupWiped.Unsubscribe(_onWiped);
        if (_buffs != null)
            for (var i = 0; i < _buffs.Count; i++) _buffPool.Return(_buffs[i]);
        _buffs = null;
        _buffsToRemove = null;
    }

    /// <summary>Adds a buff (the stack keeps it and gives it back to the pool when it ends); a dead stack drops it.</summary>
    public void AddBuff(Buff buff)
    {
        if (_unit.Model.IsDead || _buffs == null)
        {
            _buffPool.Return(buff);
            return;
        }
        _buffs.Add(buff);
        if (buff.Type == eBuffType.Attribute) _unit.RefreshAnimationsSpeed();
        _unit.Feedback.ShowBuff(buff);
    }

    public void Tick(float deltaTime)
    {
        if (_buffs == null || _buffsToRemove == null) return;
        for (var i = 0; i < _buffs.Count; i++)
        {
            var buff = _buffs[i];
            buff.RemainingTime -= deltaTime;
            if (buff.RemainingTime <= 0f) _buffsToRemove.Add(buff);
        }
        for (var i = 0; i < _buffsToRemove.Count; i++)
        {
            _buffs.Remove(_buffsToRemove[i]);
            _buffPool.Return(_buffsToRemove[i]);
        }
        _buffsToRemove.Clear();
    }

    /// <summary>The sum of the flat buffs of an attribute, each truncated towards zero before it is added.</summary>
    public int GetAttributeFlatBonus(eUnitAttribute attribute)
    {
        if (_buffs == null) return 0;
        var sum = 0;
        for (var i = 0; i < _buffs.Count; i++)
            if (_buffs[i] is AttributeBuff { AttributeAttributeBuffType: eAttributeBuffType.Flat } flat && flat.Attribute == attribute) sum += (int)flat.Value;
        return sum;
    }

    public float GetAttributePercentageBonus(eUnitAttribute attribute)
    {
        if (_buffs == null) return 0f;
        var sum = 0f;
        for (var i = 0; i < _buffs.Count; i++)
            if (_buffs[i] is AttributeBuff { AttributeAttributeBuffType: eAttributeBuffType.Percentage } percentage && percentage.Attribute == attribute) sum += percentage.Value;
        return sum;
    }

    /// <summary>Resistances count +1, weaknesses −1, for the type: the sign of the sum.</summary>
    public eReceivedDamageModType GetReceivedDamageBuff(eDamageType type)
    {
        if (_buffs == null) return eReceivedDamageModType.None;
        var net = 0;
        for (var i = 0; i < _buffs.Count; i++)
        {
            if (_buffs[i] is not ReceivedDamageModifierBuff modifier || modifier.DamageType != type) continue;
            if (modifier.ReceivedDamageModType == eReceivedDamageModType.Resistance) net++;
            else if (modifier.ReceivedDamageModType == eReceivedDamageModType.Weakness) net--;
        }
        return net == 0 ? eReceivedDamageModType.None : net < 0 ? eReceivedDamageModType.Weakness : eReceivedDamageModType.Resistance;
    }

    /// <summary>The damage buffs in list order, into a list the caller keeps.</summary>
    public void GetDamageBuffs(List<DamageBuff> into)
    {
        into.Clear();
        if (_buffs == null) return;
        for (var i = 0; i < _buffs.Count; i++)
            if (_buffs[i] is DamageBuff damage) into.Add(damage);
    }

    public void RemoveNextAttackBuffs()
    {
        if (_buffs == null) return;
        for (var i = _buffs.Count - 1; i >= 0; i--)
        {
            if (!_buffs[i].IsNextAttackOnly) continue;
            _buffPool.Return(_buffs[i]);
            _buffs.RemoveAt(i);
        }
    }

    public void OnUnitGroupWiped(IVisualUnitGroupController wiped)
    {
        if (ReferenceEquals(wiped, _unit) || _buffs == null) return;
        var instance = wiped.Model.InstanceId;
        for (var i = 0; i < _buffs.Count; i++)
            if (_buffs[i].BindInstanceId == instance) _buffs[i].RemainingTime = 0f;
    }
}
