using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>One dungeon's run, complete enough to resume it; an inactive run keeps only its id, state and difficulty.</summary>
public class DungeonSaveModel
{
    public string id = "";
    public eDungeonState state;
    public int difficulty = 1;
    public int rerollCount;
    public bool battleStarted;
    public string? currentRoomId;
    public List<DungeonRoomSaveModel>? rooms = [];
    public List<DungeonLootItemSaveModel> obtainedLoot = [];
    public List<string> completedRoomIds = [];
    public List<string>? assignedHeroIds = [];
    public Dictionary<string, long>? assignedUnits = [];
    public List<DungeonBlessingSaveModel> blessings = [];
}
