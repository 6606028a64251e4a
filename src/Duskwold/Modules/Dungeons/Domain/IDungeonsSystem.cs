using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The player's dungeon runs.</summary>
public interface IDungeonsSystem
{
    IReadOnlyList<IDungeonController> Dungeons { get; }

    /// <summary>The run of that dungeon, or none (logged).</summary>
    IDungeonController? Find(string dungeonId);

    /// <summary>Seconds of a fight in a room of that type: battle rooms, boss and mini-boss rooms; 0 for others.</summary>
    int GetBattleDurationForRoomType(eDungeonRoomType roomType);
}
