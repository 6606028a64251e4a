namespace Duskwold.Framework.Shared;

public enum eAttackType
{
    Melee = 0,
    Ranged = 1,
}
