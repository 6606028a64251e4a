/*
 * Joins the witch's system, bets and currencies into what her screens and the footer ask for,
 * keeping just the chosen bet as state of its own. A screen checks the price, makes the offering,
 * then asks for a model of the pending reward, from which the resource video offer is built; the
 * time skip's offer reads the pending reward directly. Showing and watching a video are counted
 * and reported here, while applying the bonus is left to the reward model. Offering and claiming
 * pass straight to the witch's system.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>
/// Offerings and claims through the witch; a bet is affordable when the monster eyes held cover its cost. The video
/// offers are built from the pending reward and counted (offered, watched) for the quests, the no-ads rule and the
/// reports.
/// </summary>
public sealed class WitchUIService : IWitchUIService
{
    /// <summary>
    /// The key of the currency offerings are paid in, used for the held amount, the amount in
    /// flight and the generator alike.
    /// </summary>
    public const string MONSTER_EYE = "monster_eye";
    public const string PICKAXE = "pickaxe";
    public const string OFFERED_EVENT = "Offered";
    public const string ACCEPTED_EVENT = "Accepted";
    public const string NoAdsPlacement = "SHOP";

    [Inject] private IWitchSystem _witch = null!;
    [Inject] private IWitchBetsService _bets = null!;
    [Inject] private IWitchMultipliersService _multipliers = null!;
    [Inject] private IWitchRewardsBonusService _bonus = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IStatisticsService _statistics = null!;
    /// <summary>
    /// The optional services from here on may be null, so each use needs a fallback: no report, an
    /// empty city, no cap on the eyes.
    /// </summary>
    [Inject(Optional = true)] private IAnalyticsService? _analytics = null;
    [Inject(Optional = true)] private IPrestigeSystem? _prestige = null;
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private IWitchBetsRepository? _betsTable = null;
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private IResourceGeneratorsSystem? _generators = null;
    [Inject(Optional = true)] private ICurrencyRewardsInFlight? _inFlight = null;
    [Inject(Optional = true)] private INoAdsTypeAbTestService? _noAds = null;
    [Inject(Optional = true)] private IPurchaseService? _purchases = null;

    private string? _selectedBetId;

    public bool IsOfferingInProgress => _witch.IsOfferingInProgress;

    public string? SelectedBetId
    {
        // A chosen bet that is not unlocked is passed over but not forgotten: the first unlocked
        // one is returned, and the choice counts again once its bet is unlocked.
        get => _selectedBetId is { } chosen && _bets.IsUnlocked(chosen) ? chosen : _bets.GetUnlockedBets().FirstOrDefault()?.Id;
        // Setting the bet this way leaves its "new" mark alone; ChooseBet is the one that clears
        // it.
        set => _selectedBetId = value;
    }

    public void ChooseBet(string betId)
    {
        _selectedBetId = betId;
        _news?.Forget(betId);
    }

    /// <summary>
    /// Looks through the whole bets table, not just the unlocked ones. Without the table or the
    /// news service the answer is false.
    /// </summary>
    public bool HasUnseenBet() => _betsTable != null && _news != null && _betsTable.Bets.Any(bet => _news.IsNew(bet.Id));

    public WitchMonsterEyesUIModel GetMonsterEyes()
    {
        // without their generator the eyes are only counted: no cap, nothing made
        IResourceGeneratorController? generator = null;
        _generators?.TryGetResourceGenerator(MONSTER_EYE, out generator);
        // Eyes still flying are already in the held amount, so they are taken off for display: 50
        // held with 20 in flight shows 30. The clamp below turns a negative difference into 0.
        var held = _currencies.Get(MONSTER_EYE) - (_inFlight?.InFlight(MONSTER_EYE) ?? 0);
        return new WitchMonsterEyesUIModel((int)Math.Max(0, held), generator?.MaxAmount ?? -1, generator?.ProducedAmount ?? 0,
            (int)Math.Floor(generator?.RemainingTimeUnscaled ?? 0f));
    }

    public int GetMultiplierForPower(int power, out float progress) => _multipliers.GetMultiplierForPower(power, out progress);

    public bool IsNoAdsRoyal => _noAds?.IsRoyal() ?? false;

    /// <summary>
    /// The same callback serves all three endings, so the caller learns that the purchase is over
    /// but not how it went. Without a purchase service nothing starts and the callback doesn't run.
    /// </summary>
    public void PurchaseNoAds(Action done) =>
        _purchases?.PurchaseInApp(new InAppData(IShopUIService.NoAdsInAppId, NoAdsPlacement), done, _ => done(), done);

    /// <summary>
    /// The model stays bound to the reward pending now; after a claim and a new offering, ask for
    /// another. It is null while no reward is pending.
    /// </summary>
    public IWitchRewardUIModel? CreateRewardUIModel() =>
        _witch.Reward is { } reward ? new WitchRewardUIModel(reward, _multipliers, _prettifier, _texts) : null;

    public IWitchBetSelectorUIModel CreateBetSelectorUIModel()
    {
        // Read once for the whole list and multiplied into each bet: a bonus of 2 and a bet
        // multiplier of 3 give 6.
        var cards = _bonus.GetCardsToDrawMultiplier();
        return new WitchBetSelectorUIModel(_bets.GetUnlockedBets().Select(bet => (IWitchBetUIModel)new WitchBetUIModel(bet.Id, bet.Cost, cards * bet.Multiplier)).ToList());
    }

    /// <summary>
    /// Both amounts are read and formatted at this call, so build the offer before the video bonus
    /// is applied; afterwards the first amount would already include it.
    /// </summary>
    public IWitchResourceVideoUIModel CreateResourceVideoModel(IWitchRewardUIModel reward) =>
        new WitchResourceVideoUIModel(Value(reward.ResourceType, reward.CurrentAmount, reward.FormatAmount), Value(reward.ResourceType, reward.MaxAmount, reward.FormatAmount),
            WitchResourceVideoUIModel.VideoMultiplier);

    public IWitchChronomancyVideoUIModel? CreateChronomancyVideoModel()
    {
        if (_witch.Reward is not { } reward)
        {
            FrameworkLog.Error("#WITCH# Not defined reward in WitchSystem");
            return null;
        }

        // The generated resources exist only on the chronomancy card, so another kind of card is
        // logged and refused.
        if (reward.MajorArcane is not IChronomancyMajorArcaneModel card)
        {
            FrameworkLog.Error("#WITCH# Trying to create a ChronomancyVideoModel with a no Chronomancy card");
            return null;
        }

        // One ordered key list feeds both columns, which keeps them aligned row by row. It comes
        // from the video side; a currency missing from the base side shows there as 0.
        var produced = ChronomancyOrder(card.VideoGeneratedResources.Keys, _currencies.NonPremiumResourceTypes);
        string Number(double amount) => _prettifier.ToShortNumber(amount, 2);
        return new WitchChronomancyVideoUIModel(
            Time(reward.CurrentAmount),
            Time(reward.MaxAmount),
            produced.Select(type => Value(type, card.BaseGeneratedResources.GetValueOrDefault(type), Number)).ToList(),
            produced.Select(type => Value(type, card.VideoGeneratedResources.GetValueOrDefault(type), Number)).ToList());
    }

    /// <summary>
    /// The currencies a time skip produces as its popup lists them: monster eyes, pickaxes, then the resources in
    /// <paramref name="resources"/>' order; one outside that list sits with the pickaxes. Ties keep the given order.
    /// </summary>
    public static IReadOnlyList<string> ChronomancyOrder(IEnumerable<string> produced, IReadOnlyList<string> resources)
    {
        // With resources wood and stone, the ranks are monster_eye 0, pickaxe 1, wood 2 and stone
        // 3. The two named cases come first, so they hold even if the resource list contains those
        // currencies.
        int Rank(string type) => type switch
        {
            MONSTER_EYE => 0,
            PICKAXE => 1,
            _ => IndexOf(type) is var index and >= 0 ? index + 2 : 1,
        };
        // IReadOnlyList has no IndexOf of its own; -1 marks a currency outside the list.
        int IndexOf(string type)
        {
            for (var i = 0; i < resources.Count; i++)
                if (resources[i] == type)
                    return i;
            return -1;
        }

        return produced.OrderBy(Rank).ToList();
    }

    /// <summary>
    /// Counts on each call, so call it once per popup shown. The upper-case statistic is kept per
    /// city and globally, the lower-case one per city only; they are separate keys.
    /// </summary>
    public void OnWitchVideoPopupShown(IWitchRewardUIModel reward)
    {
        Report(OFFERED_EVENT, reward);
        _statistics.AddInt("WITCH_VIDEOS_OFFERED", 1, eStatisticType.City);
        _statistics.AddInt("WITCH_VIDEOS_OFFERED", 1, eStatisticType.Global);
        _statistics.AddInt("witch_video_offered", 1, eStatisticType.City);
    }

    /// <summary>
    /// Call it beside the reward model's ApplyVideoMultiplier, since nothing here changes the
    /// reward.
    /// </summary>
    public void OnVideoPopupWatched(IWitchRewardUIModel reward)
    {
        Report(ACCEPTED_EVENT, reward);
        _statistics.AddInt("witch_video_watched", 1, eStatisticType.City);
    }

    public bool CanAffordOffering(string betId, out double missingAmount)
    {
        var cost = _witch.GetOfferingCost(betId);
        // Counts the eyes held in full, those in flight too, so the footer may show fewer than can
        // be spent. At a cost of 100 with 70 held, 30 are missing.
        var have = _currencies.Get(MONSTER_EYE);
        missingAmount = have >= cost ? 0 : cost - have;
        return have >= cost;
    }

    public bool MakeOffering(string betId) => _witch.MakeOffering(betId);

    public void ClaimReward() => _witch.ClaimReward();

    private static CurrencyValueUIModel Value(string currency, double amount, Func<double, string> format) => new(currency, amount, format(amount));

    /// <summary>
    /// The cast drops the fraction of a second, matching the reward model's floor for amounts of
    /// zero or more.
    /// </summary>
    private string Time(double seconds) => ((int)seconds).ToShortReadableTime(2, texts: _texts);

    private void Report(string eventName, IWitchRewardUIModel reward)
    {
        // A raid or a time skip pays no currency, so its reward id names the kind instead.
        var kind = reward.ResourceType is { Length: > 0 } type ? type : reward.RewardId;
        var city = _prestige?.CurrentVillage?.StaticModel.CityId ?? "";
        // Three events go out for one popup, from broad to narrow: all videos, then by kind, then
        // by city and kind. Adding them together would count a popup three times.
        _analytics?.SendDesignEventWithDaysSinceStart(eventName, ["Witch", "VideoRewardMultiplier"]);
        _analytics?.SendDesignEventWithDaysSinceStart(eventName, ["Witch", "VideoRewardMultiplier", kind]);
        _analytics?.SendDesignEventWithDaysSinceStart(eventName, ["Witch", city, "VideoRewardMultiplier", kind]);
    }
}
