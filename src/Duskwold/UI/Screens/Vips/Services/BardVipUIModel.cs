/*
 * Shapes the bard's rewards for display, reading them from his controller on each call, so a kept
 * model follows changes in his reward list. Only the icon names are cached.
 */
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Vips.Domain;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Vips.Services;

public sealed class BardVipUIModel(IBardVipController bard, IPrettifierService prettifier) : IBardVipUIModel
{
    public int RewardsAmount => bard.Rewards.Count;

    public IReadOnlyList<string> RewardTypes => [.. bard.Rewards.Select(r => r.Id)];

    public string GetRewardType(int rewardIndex) => bard.GetRewardSafe(rewardIndex).Id;

    // the main screen's button turns through the rewards' icons while the bard visits: each name is made once
    private readonly Dictionary<string, string> _icons = new(StringComparer.Ordinal);

    public string GetRewardIcon(int rewardIndex)
    {
        var currency = GetRewardType(rewardIndex);
        // The cache is keyed by currency, not by index: rewards of the same currency share one
        // name, and an index whose reward has changed still finds the right icon.
        if (!_icons.TryGetValue(currency, out var icon))
            _icons.Add(currency, icon = CurrencyUIModelsService.IconOf(currency, big: true, outline: true));
        return icon;
    }

    public string GetRewardAmountFormatted(int rewardIndex) => "+" + prettifier.ToShortNumber(bard.GetRewardSafe(rewardIndex).Amount, 2);
}
