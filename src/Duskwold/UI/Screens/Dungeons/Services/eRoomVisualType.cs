namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>How a room is drawn on the dungeon map: its type, or a mystery until it is entered or completed.</summary>
public enum eRoomVisualType
{
    Unknown = 0,
    Entrance = 1,
    Battle = 2,
    Treasure = 3,
    BossBattle = 4,
    Door = 5,
    Mystery = 6,
    SkillCheck = 7,
    MiniBossBattle = 8,
}
