/*
 * Names what damage came from; an unset value reads as None.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Damages;

public enum eDamageSource
{
    None = 0,
    Attack = 1,
    Skill = 2,
}
