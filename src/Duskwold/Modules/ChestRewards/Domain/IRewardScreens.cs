namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>
/// The two screens a reward batch is shown on, drawn by the UI: the chest-opening ceremony (a chest's prizes, or a
/// batch that holds a hero) and the rewards menu (any other batch). Both credit the batch when they open, before
/// anything animates, unless it comes <c>credited</c> already, and call <c>onClosed</c> once after they have
/// closed. A flow that must credit in the step its source is marked, and show later (behind a popup that closes first),
/// credits with <see cref="Credit"/> and shows the batch as credited.
/// </summary>
public interface IRewardScreens
{
    void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false);

    void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false);

    /// <summary>Credits a batch now, as the screens do when they open, and saves; shows nothing.</summary>
    void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId);
}
