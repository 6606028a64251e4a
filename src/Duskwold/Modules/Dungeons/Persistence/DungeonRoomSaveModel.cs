namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>A room of a saved run: its variant, flags and base rewards. The kinds with more to keep derive from it.</summary>
public class DungeonRoomSaveModel
{
    public string id = "";
    public int variantIdx;
    public bool isLastRoom;
    public bool isMysteryRoom;
    public bool isVisible = true;
    public List<DungeonLootItemSaveModel> rewards = [];
}
