namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The state of one dungeon run.</summary>
public interface IDungeonModel
{
    /// <summary>A battle of the run has started and not finished.</summary>
    bool BattleStarted { get; }

    string CurrentRoomId { get; }

    /// <summary>The heroes taken into the run, in order.</summary>
    IReadOnlyList<string> AssignedHeroes { get; }

    /// <summary>The units taken into the run, in order.</summary>
    IReadOnlyList<KeyValuePair<string, long>> AssignedUnits { get; }

    IDungeonRoomModel? FindRoom(string roomId);
}
