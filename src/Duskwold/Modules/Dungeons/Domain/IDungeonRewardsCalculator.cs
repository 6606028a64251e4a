namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonRewardsCalculator
{
    /// <summary>A reward text ("Resources: gold x10", "Resources: gold DAILY x0.5") as a loot item; an invalid text gives 10 gold (logged).</summary>
    IDungeonLootItemModel CalculateReward(string rawReward);
}
