/*
 * Splits attacks into melee and ranged; an unset value reads as Melee.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eAttackType
{
    Melee = 0,
    Ranged = 1,
}
