namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The state of one dungeon run.</summary>
public interface IDungeonModel
{
    /// <summary>A battle of the run has started and not finished.</summary>
    bool BattleStarted { get; }

    string CurrentRoomId { get; }

    IDungeonRoomModel? FindRoom(string roomId);
}
