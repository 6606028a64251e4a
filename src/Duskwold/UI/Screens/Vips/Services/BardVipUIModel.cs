using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.UI.Screens.Vips.Services;

public sealed class BardVipUIModel(IBardVipController bard, IPrettifierService prettifier) : IBardVipUIModel
{
    public string Id => bard.Id;

    public int RewardsAmount => bard.Rewards.Count;

    public IReadOnlyList<string> RewardTypes => [.. bard.Rewards.Select(r => r.Id)];

    public string GetRewardType(int rewardIndex) => bard.GetRewardSafe(rewardIndex).Id;

    public string GetRewardIcon(int rewardIndex) => IconOf(GetRewardType(rewardIndex));

    public string GetRewardAmountFormatted(int rewardIndex) => "+" + prettifier.ToShortNumber(bard.GetRewardSafe(rewardIndex).Amount, 2);

    public static string IconOf(string currency) => "icon_currency_" + currency.ToLowerInvariant() + "_big_outline";
}
