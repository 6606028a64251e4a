namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>The factors a stack's view multiplies its animation, movement and projectile speeds by.</summary>
public interface IUnitSpeedModifiersProvider
{
    float BattleSpeed { get; }

    float MoveSpeedModifier { get; }

    float AttackSpeedModifier { get; }

    float ProjectileSpeedModifier { get; }
}
