/*
 * Narrows FindEntries by the fight's outcome; None keeps victories and defeats.
 */
namespace Duskwold.Modules.CombatLog.Domain;

public enum EVictoryFilter
{
    None = 0,
    Victory = 1,
    Defeat = 2,
}
