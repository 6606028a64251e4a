namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>One dungeon run.</summary>
public interface IDungeonController
{
    IDungeonModel Model { get; }

    IDungeonBlessingsSubController Blessings { get; }

    /// <summary>The enemies of a battle room, scaled by the run's difficulty, as (unit id, amount) in the room's order; nothing for another room.</summary>
    IReadOnlyList<KeyValuePair<string, long>> GetEnemiesForRoom(string roomId);

    void AddUnits(string unitId, long amount);

    void RemoveUnits(string unitId, long amount);

    /// <summary>Completes the room with the run's loot multiplier.</summary>
    void CompleteRoom(string roomId);

    /// <summary>Ends the run as lost in that room.</summary>
    void Defeat(IDungeonRoomModel? room);
}
