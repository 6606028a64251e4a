/*
 * Describes weekly event points for a reward slot; only the label needs localisation, which
 * OnInject supplies.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>Points of the weekly event, written in plain digits.</summary>
public sealed class VictoryPointsRewardSlotUIModel(int amount) : IRewardSlotUIModel
{
    private Texts? _texts;

    public bool IsNew => false;

    /// <summary>
    /// Points have no item behind them, and RewardsUIService grants them by amount alone.
    /// </summary>
    public string Id => "";

    public eRewardType RewardType => eRewardType.VictoryPoints;

    public string Sprite => "icon_rewards_currency_outline";

    /// <summary>
    /// Shows the key until localisation is injected, and afterwards too if none is bound.
    /// </summary>
    public string NameLocalized => RewardTexts.Get(_texts, "UI_VICTORY_POINTS", "UI");

    /// <summary>
    /// 1500 is written "1500", without the "x" that RewardTexts.Times adds.
    /// </summary>
    public string AmountFormatted { get; } = amount.ToString(CultureInfo.InvariantCulture);

    public double Amount { get; } = amount;

    [Inject]
    public void OnInject([Inject(Optional = true)] Texts? texts) => _texts = texts;
}
