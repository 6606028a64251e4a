using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The base attributes of one unit of a stack, as the stack's sub-controllers read them.</summary>
public interface IBattleUnitAttributesTemplate
{
    long Hp { get; }

    int Atk { get; }

    eAttackType AtkType { get; }

    eUnitProjectileType ProjectileType { get; }

    int Range { get; }

    float AtkSpeed { get; }

    float HealingFactor { get; }

    float HealingPower { get; }

    int Def { get; }

    float Movement { get; }
}
