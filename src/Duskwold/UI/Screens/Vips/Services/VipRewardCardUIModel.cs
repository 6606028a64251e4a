/*
 * Fixes one reward's icon name and amount text at construction, so later changes to the rewards do
 * not alter the card.
 */
namespace Duskwold.UI.Screens.Vips.Services;

public sealed class VipRewardCardUIModel(IBardVipUIModel bard, int rewardIndex) : IVipRewardCardUIModel
{
    public int RewardIndex { get; } = rewardIndex;

    public string Icon { get; } = bard.GetRewardIcon(rewardIndex);

    public string AmountFormatted { get; } = bard.GetRewardAmountFormatted(rewardIndex);
}
