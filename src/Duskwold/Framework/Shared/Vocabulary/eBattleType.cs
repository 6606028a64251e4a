/*
 * Tells event battles from dungeon battles; an unset value is Unknown.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eBattleType
{
    Unknown = 0,
    Event = 1,
    Dungeon = 2,
}
