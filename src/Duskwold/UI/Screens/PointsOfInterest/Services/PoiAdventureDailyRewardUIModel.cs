/*
 * Presents one currency of a location reward to the shared reward slot, with icon and amount text
 * worked out once in the constructor and the remaining slot properties fixed or forwarded.
 */
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.VillageProgress.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>
/// One currency of a location reward: what the location's generator yields a day, the unit after the number drawn
/// smaller ("20 per day").
/// </summary>
public sealed class PoiAdventureDailyRewardUIModel : IPoiAdventureRewardUIModel
{
    private readonly IPrettifierService _prettifier;
    private readonly Texts? _texts;

    public PoiAdventureDailyRewardUIModel(string currencyId, double amountPerDay, PoiRewardIcons icons, IPrettifierService prettifier, Texts? texts)
    {
        RewardId = currencyId;
        RewardAmount = amountPerDay;
        _prettifier = prettifier;
        _texts = texts;
        RewardIcon = icons.Currency(currencyId);
        // Uses the prettifier and the texts, so both fields must be assigned before this call.
        AmountFormatted = GetAmountFormatted(amountPerDay);
    }

    public string RewardId { get; }

    public string RewardIcon { get; }

    public double RewardAmount { get; }

    public string AmountFormatted { get; }

    public string GetAmountFormatted(double amount)
    {
        // The size tag opens right after the number and closes at the very end, so whatever the
        // text puts behind the number is drawn smaller: 20 becomes "20<size=75%> per day</size>".
        // Without texts only the number shows, followed by an empty tag pair.
        var number = _prettifier.ToShortNumber(amount, 2) + "<size=75%>";
        return (_texts?.Format(DailyGeneratorsUIService.PerDayKey, TimeExtensionsUtil.Sheet, number) ?? number) + "</size>";
    }

    public eRewardType RewardType => eRewardType.Resources;

    public bool IsNew => false;

    public string Id => RewardId;

    public string Sprite => RewardIcon;

    public string NameLocalized => "";

    public double Amount => RewardAmount;
}
