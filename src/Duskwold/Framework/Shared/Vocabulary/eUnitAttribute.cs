/*
 * Numbers unit attributes as single values, not bits, so one variable names one attribute; None is
 * the zero default.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eUnitAttribute
{
    None = 0,
    Attack = 1,
    Range = 2,
    Health = 3,
    Speed = 4,
    Movement = 5,
    Defense = 6,
    Damage_All = 7,
    HealingFactor = 8,
    ExtraAttackTargets = 9,
    HealingPower = 10,
    MaxHPLost = 11,
}
