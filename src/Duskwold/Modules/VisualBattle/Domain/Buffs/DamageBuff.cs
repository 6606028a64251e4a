using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>Extra damage of a type on the stack's attacks: flat points, or a share of the attack's damage total.</summary>
public sealed class DamageBuff : Buff
{
    public override eBuffType Type => eBuffType.Damage;

    public eDamageType DamageType { get; private set; }

    public NumericValue Bonus { get; private set; }

    internal DamageBuff Set(eDamageType damageType, NumericValue bonus, float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId)
    {
        DamageType = damageType;
        Bonus = bonus;
        Start(duration, isNextAttackOnly, showFeedback, bindInstanceId);
        return this;
    }
}
