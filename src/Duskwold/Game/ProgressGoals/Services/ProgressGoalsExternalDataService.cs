/*
 * Counts play time and sessions for the progress goals and assembles the snapshots that report
 * them. The loop's ticks arrive through ProgressGoalsExtraDataService and go to a counter chosen
 * by the current city and the video multiplier. A city snapshot is read from the city statistics,
 * the friends and the collections; an event snapshot sets the event's record beside the purchases,
 * gems and no-ads state of the moment. The counters live in those services and not here, so each
 * snapshot is computed afresh when asked for.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Game.ProgressGoals.Services;

/// <summary>
/// Play time is counted in the normal city's "playtime" statistic, and in an event city in the event's record (apart
/// while the video multiplier runs). The friends and the completed collections are counted once their services are
/// initialised, 0 before.
/// </summary>
public sealed class ProgressGoalsExternalDataService : IProgressGoalsExternalDataService
{
    /// <summary>
    /// Tick adds under this key and GetCityDataModel reads under it, both with the City type; if
    /// they differed, the snapshot would miss the time played.
    /// </summary>
    public const string PLAYTIME = "playtime";
    public const string SESSIONS = "sessions";
    /// <summary>
    /// Looked up in the dynamic model, not in the city statistics, and reported as 0 when it is not
    /// there.
    /// </summary>
    public const string TOTAL_USD = "TOTAL_USD";

    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IRotatingEventsProgressGoalsService _event = null!;
    [Inject] private ISimulatedSystems _timedSystems = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private IVideosNoAdsService _noAds = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private ICollectionSystem _collections = null!;
    [Inject] private IFriendsService _friends = null!;
    [Inject] private Log _log = null!;

    public void Tick(float deltaTime)
    {
        // Each tick moves exactly one counter. In an event city a delta of 0.5 adds 0.5 to
        // PlaytimeX2 while the multiplier is active and to Playtime otherwise; a null
        // VideoMultiplier fails the pattern and so counts as inactive.
        if (!_cities.IsCurrentCityEvent)
            _statistics.AddFloat(PLAYTIME, deltaTime, eStatisticType.City);
        else if (_timedSystems.VideoMultiplier is { IsMultiplierActive: true })
            _event.PlaytimeX2 += deltaTime;
        else
            _event.Playtime += deltaTime;
    }

    /// <summary>
    /// Asks no service for anything, so it does not depend on the friends or the collections being
    /// initialised.
    /// </summary>
    public ProgressGoalsCityDataModel GetEmptyCityDataModel() => new();

    /// <summary>
    /// The statistics are read at the moment of the call into a new model, so later ticks do not
    /// change a snapshot already handed out.
    /// </summary>
    public ProgressGoalsCityDataModel GetCityDataModel() => new()
    {
        monster_eyes_earned = Int("monster_eyes_earned"),
        monster_eyes_purchased = Int("monster_eyes_purchased"),
        monster_eyes_spent = Int("monster_eyes_spent"),
        witch_video_offered = Int("witch_video_offered"),
        witch_video_watched = Int("witch_video_watched"),
        witch_more_eyes_video = Int("witch_more_eyes_video"),
        witch_x1_usage = Int("witch_x1_usage"),
        witch_x3_usage = Int("witch_x3_usage"),
        witch_x5_usage = Int("witch_x5_usage"),
        witch_x10_usage = Int("witch_x10_usage"),
        x2_video_watched = Int("x2_video_watched"),
        x2_video_reward = Int("x2_video_reward"),
        friends = _friends.IsInitialized ? _friends.FriendsCount : 0,
        attacks_count = Int("attacks_count"),
        mine_picks_earned = Int("mine_picks_earned"),
        mine_picks_purchased = Int("mine_picks_purchased"),
        mine_picks_spent = Int("mine_picks_spent"),
        mine_drills_spent = Int("mine_drills_spent"),
        mine_tnt_spent = Int("mine_tnt_spent"),
        collection_cards = Int("collection_cards"),
        collections_completed = _collections.IsInitialized ? _collections.CompletedCollectionsCount : 0,
        gems_spent_buildings = Int("gems_spent_buildings"),
        gems_spent_eyes = Int("gems_spent_eyes"),
        playtime = HalfToEven(_statistics.GetFloat(PLAYTIME, eStatisticType.City)),
        sessions = Int(SESSIONS),
    };

    /// <summary>
    /// The type is only copied into the snapshot and selects nothing: the figures come from the
    /// current event record, so call this while that record still holds the event to report.
    /// </summary>
    public ProgressGoalsEventDataModel GetEventDataModel(string eventType)
    {
        // One purchase at any time makes a payer, not only one made during the event. The
        // converted flags below compare this state with the one at the event's start, so false
        // then and true now gives true, and no change gives false.
        var isPayer = _purchases.TotalInAppsCount > 0;
        var isNoAds = _noAds.HasUnlockedNoAds();
        // The event's dictionaries are copied, so that changes to its record after this call do
        // not reach the snapshot.
        return new ProgressGoalsEventDataModel
        {
            start_timestamp = _event.StartTimestamp,
            event_seen_timestamp = _event.EventSeenTimestamp,
            enter_timestamp = _event.EventEnterTimestamp,
            event_number_for_player = _event.EventsPlayedCount,
            event_type = eventType,
            premium_start = _event.PremiumStart,
            premium_end = _currencies.GetGems(),
            total_usd_start = _event.TotalUsdStart,
            total_purchases_start = _event.TotalPurchasesStart,
            purchases = PurchasesSinceStart(),
            purchases_usd = _dynamicModel.GetStatistic(TOTAL_USD)?.GetFloatValue() ?? 0,
            premium_earned = new Dictionary<string, int>(_event.PremiumEarned),
            premium_spent = new Dictionary<string, int>(_event.PremiumSpent),
            is_payer = isPayer,
            payer_converted = isPayer != _event.IsPayerStart,
            is_noads = isNoAds,
            noads_converted = isNoAds != _event.HasNoAdsStart,
            playtime = HalfToEven(_event.Playtime),
            playtime_x2 = HalfToEven(_event.PlaytimeX2),
            highest_battle_victory = _event.HighestBattleVictory,
            has_event_pass = _event.HasEventPass,
            event_pass_on_battle = _event.EventPassOnBattle,
            highest_reward_claimed = _event.HighestRewardClaimed,
            battle_power_delta_for_victory = new Dictionary<int, int>(_event.BattlePowerDeltaForVictory),
            battle_attemps = new Dictionary<int, int>(_event.BattleAttempts),
            city_progress_on_battle = new Dictionary<int, float>(_event.CityProgressOnBattle),
            artifacts_on_battle = new Dictionary<int, int>(_event.ArtifactsOnBattle),
            blacksmith_upgrades = new Dictionary<string, int>(_event.BlacksmithUpgrades),
            event_adventures_activated = _event.AdventuresActivated,
            event_adventures_shown = _event.AdventuresShown,
            event_adventures_completed = _event.AdventuresCompleted,
            event_points = _event.EventScore,
        };
    }

    /// <summary>
    /// The store purchases made since the event started: a product bought before counts only what was bought since,
    /// and only when that is something; a product first bought during the event counts whole.
    /// </summary>
    private Dictionary<string, int> PurchasesSinceStart()
    {
        var since = new Dictionary<string, int>();
        foreach (var (productId, count) in _purchases.PurchasedInApps)
        {
            // With 3 bought in total and 1 at the start, the entry is 2; with 1 and 1 there is no
            // entry; with no start value the full 3 is kept.
            if (!_event.PurchasesStart.TryGetValue(productId, out var atStart))
                since[productId] = count;
            else if (count - atStart > 0)
                since[productId] = count - atStart;
        }
        return since;
    }

    /// <summary>
    /// Rounds before the cast, which alone would cut 59.9 to 59 instead of giving 60. Exact halves
    /// go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int HalfToEven(float seconds) => (int)Math.Round(seconds, MidpointRounding.ToEven);

    public void AddSession()
    {
        // Must stay a City statistic, since that is where the snapshot's sessions field is read
        // from.
        _statistics.AddInt(SESSIONS, 1, eStatisticType.City);
        _log.Debug("#PROGRESS_GOALS# ADD SESSION");
    }

    private int Int(string key) => _statistics.GetInt(key, eStatisticType.City);
}
