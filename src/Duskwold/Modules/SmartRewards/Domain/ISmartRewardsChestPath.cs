namespace Duskwold.Modules.SmartRewards.Domain;

/// <summary>The chest path a dealt "chest" card takes its chest from.</summary>
public interface ISmartRewardsChestPath
{
    /// <summary>The reward id of the path's next chest, advancing the path; null when there is no chest to give.</summary>
    string? TakeNextChest();
}
