/*
 * Keeps one stack of free instances per buff class. The three public factory methods rent an
 * instance and fill it through its Set method, and Return sorts it back by its runtime type. The
 * IsRented flag is shared by both directions and marks whether a buff is out. Nothing is locked,
 * so use must stay on one thread at a time.
 */
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>Reuses buffs: the applicators take them here and the buffs sub-controller gives them back when they end.</summary>
public sealed class BuffPool
{
    private readonly Stack<AttributeBuff> _attribute = new();
    private readonly Stack<DamageBuff> _damage = new();
    private readonly Stack<ReceivedDamageModifierBuff> _received = new();

    public AttributeBuff Attribute(eUnitAttribute attribute, eAttributeBuffType type, float value, float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId) =>
        Rent(_attribute).Set(attribute, type, value, duration, isNextAttackOnly, showFeedback, bindInstanceId);

    public DamageBuff Damage(eDamageType damageType, NumericValue bonus, float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId) =>
        Rent(_damage).Set(damageType, bonus, duration, isNextAttackOnly, showFeedback, bindInstanceId);

    public ReceivedDamageModifierBuff ReceivedDamage(eDamageType damageType, eReceivedDamageModType modifier, float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId) =>
        Rent(_received).Set(damageType, modifier, duration, isNextAttackOnly, showFeedback, bindInstanceId);

    public void Return(Buff buff)
    {
        // Ignores a second return; otherwise the same instance would be on the stack twice and
        // could be rented to two owners.
        if (!buff.IsRented) return;
        buff.IsRented = false;
        switch (buff)
        {
            case AttributeBuff attribute: _attribute.Push(attribute); break;
            case DamageBuff damage: _damage.Push(damage); break;
            case ReceivedDamageModifierBuff received: _received.Push(received); break;
        }
    }

    private static T Rent<T>(Stack<T> free) where T : Buff, new()
    {
        // A popped buff still has its old values, so callers must run Set before handing it out.
        var buff = free.Count > 0 ? free.Pop() : new T();
        buff.IsRented = true;
        return buff;
    }
}
