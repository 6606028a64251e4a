using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>The one place the reward screens turn a shown reward into the player's: each kind's grant, and the batch's.</summary>
public interface IRewardsUIService
{
    /// <summary>
    /// Credits every reward of a batch now, before anything of it is shown: currencies, tokens and chests to the
    /// currencies (gems the server has not credited claimed from it), cards' new marks, heroes' fragments, locations
    /// and artifacts. The screens then only animate, so closing them early or a restart loses nothing.
    /// </summary>
    void GiveRewards(IReadOnlyList<IRewardSlotUIModel> rewards, string itemType, string itemId);

    /// <summary>Flies a currency already credited from <paramref name="from"/> to its counter: the counter only moves.</summary>
    void FlyCurrency(SceneObject? from, string currencyType, double amount, string itemType, string itemId);

    void GiveArcaneReward(string arcaneId, int amount);
}
