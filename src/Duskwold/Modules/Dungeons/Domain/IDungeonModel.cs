namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The state of one dungeon's run.</summary>
public interface IDungeonModel
{
    /// <summary>Set when a run starts; kept after it is left.</summary>
    int Difficulty { get; }

    /// <summary>Blessing rerolls bought in this run.</summary>
    int RerollCount { get; }

    /// <summary>A battle room was entered and has been neither completed nor lost.</summary>
    bool BattleStarted { get; }

    IDungeonStaticModel StaticModel { get; }

    /// <summary>The room the party is in or last entered; none once the run is left.</summary>
    string? CurrentRoomId { get; }

    /// <summary>The ids of the run's rooms in the layout's order, the entrance first.</summary>
    IReadOnlyList<string> RoomIds { get; }

    IReadOnlySet<string> CompletedRoomIds { get; }

    eDungeonState State { get; }

    /// <summary>The loot gathered so far, after the loot multiplier; one item per reward type and id.</summary>
    IReadOnlyList<IDungeonLootItemModel> ObtainedLoot { get; }

    /// <summary>The heroes taken into the run, in order.</summary>
    IReadOnlyList<string> AssignedHeroes { get; }

    /// <summary>The troops taken into the run.</summary>
    IReadOnlyDictionary<string, long> AssignedUnits { get; }

    /// <summary>The room of that id in the run, or none (logged).</summary>
    IDungeonRoomModel? FindRoom(string? roomId);

    /// <summary>The room's reward at that index times the multiplier, rounded down; 0 for a missing room.</summary>
    double GetRoomRewardAmount(string roomId, int rewardIndex, float lootMultiplier);
}
