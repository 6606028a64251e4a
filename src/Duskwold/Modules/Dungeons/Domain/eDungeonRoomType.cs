/*
 * Names the kinds of room; the fighting kinds are 2, 4 and 7, so a range test would not select
 * them.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public enum eDungeonRoomType
{
    Unknown = 0,
    Entrance = 1,
    Battle = 2,
    Treasure = 3,
    BossBattle = 4,
    Door = 5,
    SkillCheck = 6,
    MiniBossBattle = 7,
}
