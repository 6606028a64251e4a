/*
 * Presents one pending reward to the witch's menu, choosing icon, currency and number format by
 * the controller interface the reward implements. Amounts and powers come straight from the
 * reward, except while its cards are still being turned: then the power so far is summed here and
 * the multipliers service turns it into a multiplier. The one method that changes anything passes
 * the video bonus on to the reward's cards, and later reads go back to those same cards.
 */
using Duskwold.Framework;
using System.Globalization;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Witch.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The pending reward as the witch's menu shows it; every value is read from the reward when asked.</summary>
public sealed class WitchRewardUIModel(IWitchRewardController reward, IWitchMultipliersService multipliers, IPrettifierService prettifier, Texts? texts) : IWitchRewardUIModel
{
    public string RewardId => reward.MajorArcane.Id;

    public bool IsAttackReward => reward is IWitchRewardAttackController;

    public bool IsChronomancyReward => reward is IWitchRewardChronomancyController;

    public string MajorIcon => reward.MajorArcane.IconId;

    public string RewardName => texts?.Get(reward.MajorArcane.StaticModel.LocalizationKey, WitchScreens.Sheet) ?? RewardId;

    public int MinorCount => reward.MinorArcana.Count;

    public int BasePower => reward.BasePower;

    public double BaseAmount => reward.BaseAmount;

    public bool HasVideoReward => reward.MinorArcana.Any(m => m.IsVideo);

    /// <summary>
    /// One video card with its bonus applied is enough for true; a reward without video cards gives
    /// false.
    /// </summary>
    public bool HasVideoMultiplierApplied => reward.MinorArcana.Any(m => m.IsVideo && m.VideoBonusApplied);

    /// <summary>
    /// The currency case lower-cases its type with the invariant culture, so the icon name doesn't
    /// change with the device's language. A reward of no listed type logs an error and gets an
    /// empty name.
    /// </summary>
    public string ResourceIcon => reward switch
    {
        IWitchRewardCurrencyController currency => "icon_currency_" + currency.ResourceType.ToLowerInvariant(),
        IWitchRewardAttackController => "icon_currency_general_resources",
        IWitchRewardChronomancyController => ScreenIconNames.Clock,
        _ => NoIcon(),
    };

    private string NoIcon()
    {
        FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "No icon supported for reward of type {0}", RewardId));
        return "";
    }

    public string ResourceType => reward is IWitchRewardCurrencyController currency ? currency.ResourceType : "";

    public double CurrentAmount => reward.CurrentAmount;

    public double MaxAmount => reward.MaxAmount;

    public string PowerFormatted(int minorArcanaIndex) => "+" + Power(minorArcanaIndex).ToString(CultureInfo.InvariantCulture);

    public int Power(int minorArcanaIndex) => Minor(minorArcanaIndex).Power;

    public bool IsVideo(int minorArcanaIndex) => Minor(minorArcanaIndex).IsVideo;

    /// <summary>
    /// The index is that of the last turned card, itself included. With base power 10 and cards of
    /// 3, 4 and 5, index 1 looks up 10 + 3 + 4 = 17.
    /// </summary>
    public int GetAccumulatedMultiplier(out float multiplierProgress, int lastMinorArcanaIndex)
    {
        // A negative index means the whole row, as does the last card or beyond; the reward then
        // answers itself. An empty row ends here too, so the loop below never indexes it.
        if (lastMinorArcanaIndex < 0 || lastMinorArcanaIndex >= reward.MinorArcana.Count - 1)
        {
            return reward.GetCurrentMultiplier(out multiplierProgress);
        }

        // Part-way through the row the bar counts the bet's base power too, so it only ever rises to the result.
        var power = reward.BasePower;
        for (var i = 0; i <= lastMinorArcanaIndex; i++)
        {
            power += reward.MinorArcana[i].Power;
        }

        return multipliers.GetMultiplierForPower(power, out multiplierProgress);
    }

    public string GetAmountFormatted(bool includeMultipliers, int lastMinorArcanaIndex)
    {
        // A base of 150 under a multiplier of 3 is shown as 450; without multipliers it stays 150.
        return FormatAmount(reward.BaseAmount * (includeMultipliers ? GetAccumulatedMultiplier(out _, lastMinorArcanaIndex) : 1));
    }

    public string FormatAmount(double amount)
    {
        // A time skip's amount is a duration, so it must leave before the number format; its
        // fraction is floored away, 90.7 becoming 90.
        if (IsChronomancyReward)
        {
            return ((int)Math.Floor(amount)).ToShortReadableTime(2, texts: texts);
        }

        var text = prettifier.ToShortNumber(amount, 2);
        return IsAttackReward ? "x" + text : text;
    }

    public void ApplyVideoMultiplier()
    {
        // Goes over the video cards alone; without one nothing happens.
        foreach (var card in reward.MinorArcana.Where(m => m.IsVideo))
        {
            card.ApplyVideoBonus();
        }
    }

    /// <summary>
    /// An index outside the row gives the nearest end card instead of throwing. The row must hold
    /// at least one card, as Math.Clamp throws when its upper bound is below its lower one.
    /// </summary>
    private IMinorArcaneModel Minor(int index) => reward.MinorArcana[Math.Clamp(index, 0, reward.MinorArcana.Count - 1)];
}
