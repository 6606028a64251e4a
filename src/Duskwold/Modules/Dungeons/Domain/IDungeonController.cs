using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>One dungeon's run: its start, rooms, party, skill checks, defeat and leaving. Refusals are logged and answered false.</summary>
public interface IDungeonController
{
    IDungeonModel Model { get; }

    IDungeonBlessingsSubController Blessings { get; }

    /// <summary>What the castle and the run's blessings multiply a room's rewards by (1 without bonuses).</summary>
    float LootMultiplier { get; }

    /// <summary>Extra choices the castle adds to a blessing offer.</summary>
    int ExtraBlessingsAmount { get; }

    IBonusResolver LootBonusResolver { get; }

    void AssignHeroes(IReadOnlyList<string> heroIds);

    bool AddExtraHero(string heroId);

    void AddUnits(IReadOnlyDictionary<string, int> units);

    void AddUnits(string unitId, long amount);

    void RemoveUnits(string unitId, long amount);

    bool StartDungeon(int difficulty);

    bool LeaveDungeon();

    bool StartRoom(string roomId);

    /// <summary>The check's minimum and required values at the run's difficulty; −1 and −1 for a room that is no skill check.</summary>
    void GetSkillCheckRequiredAttributeValue(string roomId, out int minValue, out int requiredValue);

    float GetSkillCheckSuccessChanceForHero(string roomId, string heroId);

    /// <summary>Tries the check once with that hero; answers whether the room was then completed or the run lost.</summary>
    bool AttemptSkillCheckRoom(string roomId, string heroId);

    /// <summary>Completes the current room, adding its rewards times the loot multiplier to the loot.</summary>
    bool CompleteRoom(string roomId);

    /// <summary>Ends the run as lost in that room; the loot halves.</summary>
    bool Defeat(IDungeonRoomModel? room);

    /// <summary>The enemies of a battle room, scaled by the run's difficulty, in the room's order; nothing for another room.</summary>
    IReadOnlyList<KeyValuePair<string, long>> GetEnemiesForRoom(string roomId);

    int GetNextRerollCost();

    void IncreaseRerollCount();
}
