/*
 * Narrows FindEntries by whether the player attacked or defended; None keeps both.
 */
namespace Duskwold.Modules.CombatLog.Domain;

public enum ETypeFilter
{
    None = 0,
    Attack = 1,
    Defense = 2,
}
