namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>
/// The two screens a reward batch is shown on, drawn by the UI: the chest-opening ceremony (a chest's prizes, or a
/// batch that holds a hero) and the rewards menu (any other batch). Both credit the batch when they open, before
/// anything animates, and call <c>onClosed</c> once after they have closed.
/// </summary>
public interface IRewardScreens
{
    void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed);

    void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed);
}
