namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>One dungeon run.</summary>
public interface IDungeonController
{
    IDungeonModel Model { get; }

    /// <summary>Ends the run as lost in that room.</summary>
    void Defeat(IDungeonRoomModel? room);
}
