/*
 * Carries a damage type and how the stack's reaction to it is modified, in an instance that
 * BuffPool reuses.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>A weakness or a resistance of the stack to a damage type.</summary>
public sealed class ReceivedDamageModifierBuff : Buff
{
    public override eBuffType Type => eBuffType.ReceivedDamageMod;

    public eDamageType DamageType { get; private set; }

    public eReceivedDamageModType ReceivedDamageModType { get; private set; }

    /// <summary>
    /// Replaces all values from the previous rental, including the base class's time and binding,
    /// before the pool hands it out.
    /// </summary>
    internal ReceivedDamageModifierBuff Set(eDamageType damageType, eReceivedDamageModType modifier, float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId)
    {
        DamageType = damageType;
        ReceivedDamageModType = modifier;
        Start(duration, isNextAttackOnly, showFeedback, bindInstanceId);
        return this;
    }
}
