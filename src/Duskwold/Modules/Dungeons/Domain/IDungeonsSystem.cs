namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The runs of every configured dungeon, one each for the whole game.</summary>
public interface IDungeonsSystem
{
    IReadOnlyList<IDungeonController> Dungeons { get; }

    void Initialize();

    void Dispose();

    /// <summary>The run of that dungeon, or none (logged).</summary>
    IDungeonController? Find(string dungeonId);

    /// <summary>Seconds of a fight in a room of that type: battle rooms, boss and mini-boss rooms; 0 for others.</summary>
    float GetBattleDurationForRoomType(eDungeonRoomType roomType);
}
