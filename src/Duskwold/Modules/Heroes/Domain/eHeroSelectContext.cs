/*
 * Tells hero selection whether it serves the castle, a PoI or a dungeon.
 */
namespace Duskwold.Modules.Heroes.Domain;

public enum eHeroSelectContext
{
    Castle = 0,
    PoI = 1,
    Dungeon = 2,
}
