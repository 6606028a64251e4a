/*
 * Two-valued mark with fixed numbers that tells buffs from debuffs.
 */
namespace Duskwold.Modules.VisualBattle.Domain;

public enum eBuffDebuffType
{
    BUFF = 0,
    DEBUFF = 1,
}
