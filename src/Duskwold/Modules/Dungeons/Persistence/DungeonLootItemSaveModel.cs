namespace Duskwold.Modules.Dungeons.Persistence;

public class DungeonLootItemSaveModel
{
    public string id = "";

    /// <summary>The reward type by name ("Resources").</summary>
    public string rewardType = "";

    public double amount;
}
