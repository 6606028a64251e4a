/*
 * Runs one reading at a time: MakeOffering takes the payment, builds the cards and keeps their
 * controller in Reward, and ClaimReward empties Reward and pays it. Initialize must come before
 * Load, as it clears the state Load fills and reads the forced cards Load leaves alone. Tick and
 * the offerings run down two countdowns, and either one running out can make a video card due. The
 * save carries the bet count and the pending reading, but neither the countdowns nor the session's
 * chronomancy count.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// The witch's readings. An offering pays the bet, lays a major card (the first offerings ever take the configured
/// forced cards) and a row of minor cards, now and then with a video card at its end, and holds the reward until it
/// is claimed. The pending reading is saved with the offering, so a restart lays the same cards again rather than
/// losing what was paid for.
/// </summary>
public sealed class WitchSystem : IWitchSystem
{
    /// <summary>
    /// Bounds the redraws in DrawMajorCard, so a deck with no acceptable card cannot keep it
    /// looping.
    /// </summary>
    public const int MaxMajorDraws = 50;

    [Inject] private IWitchCurrencyService _currency = null!;
    [Inject] private IWitchEventsListener _events = null!;
    [Inject] private IWitchRewardsBonusService _bonus = null!;
    [Inject] private IWitchVideoService _video = null!;
    [Inject] private IWitchGameplayFeaturesService _features = null!;
    [Inject] private IWitchDailyDrawsService _dailyDraws = null!;
    [Inject] private IWitchDecksService _decks = null!;
    [Inject] private IWitchRewardsRepository _rewards = null!;
    [Inject] private IWitchRewardModelFactory _models = null!;
    [Inject] private IWitchRewardControllerFactory _controllers = null!;
    [Inject] private IWitchBetsRepository _bets = null!;
    [Inject] private IWitchBetsService _betsService = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private ISaveService _save = null!;

    private List<string> _forcedMajorCards = [];
    private float _timeUntilNextVideo;
    /// <summary>
    /// May fall below zero, as one offering can take off several at once; anything under 1 counts
    /// as due.
    /// </summary>
    private int _actionsUntilNextVideo;
    private int _chronomancyDrawsThisSession;

    public IWitchRewardController? Reward { get; private set; }

    public bool IsOfferingInProgress => Reward != null;

    public int BetsDone { get; private set; }

    public void Initialize()
    {
        Reward = null;
        BetsDone = 0;
        ResetVideoCountdown();
        _chronomancyDrawsThisSession = 0;
        // Entries are not trimmed, so a space beside a comma would become part of the card's id.
        _forcedMajorCards = _globals.GetString("WITCH_DECK_INITIAL_CARDS", "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    public void Tick(float deltaTime)
    {
        if (_video.CanTick())
        {
            _timeUntilNextVideo -= deltaTime;
        }
    }

    public void Dispose()
    {
        Reward = null;
        BetsDone = 0;
        _chronomancyDrawsThisSession = 0;
        _forcedMajorCards = [];
    }

    public int GetOfferingCost(string betId) => _bets.GetStaticModel(betId)?.Cost ?? 0;

    public bool MakeOffering(string betId)
    {
        if (Reward != null)
        {
            FrameworkLog.Warning("could not make offering because there is a pending reward");
            return false;
        }

        // A bet that is not in the table pays nothing and lays nothing.
        if (_bets.GetStaticModel(betId) is not { } bet)
        {
            return false;
        }

        if (!_currency.TrySpendOfferingTokens(bet.Cost))
        {
            FrameworkLog.Warning("#WITCH# Not enough offerings to make an offer");
            return false;
        }

        // Noted before BetsDone rises, and as a list rather than a lazy query, so the bets this
        // offering unlocks can be told apart at the end.
        var locked = _bets.Bets.Where(b => !_betsService.IsUnlocked(b.Id)).Select(b => b.Id).ToList();
        // Must precede BuildRewardModel, which takes BetsDone as this offering's number, counted
        // from 1.
        BetsDone++;
        var cardsToDraw = bet.Multiplier * _bonus.GetCardsToDrawMultiplier();
        // A bet multiplier of 3 with a managers' multiplier of 2 takes 6 off the countdown, or 1
        // in the royal variant.
        _actionsUntilNextVideo -= _video.IsRoyalTestEnabled ? 1 : cardsToDraw;
        var model = BuildRewardModel(cardsToDraw, bet.InitialPower);
        if (model.MajorArcane.Id == WitchConstants.CHRONOMANCY_TYPE)
        {
            // Counted for forced cards as well as drawn ones, so both use up the limits
            // IsAcceptable checks.
            _chronomancyDrawsThisSession++;
            _dailyDraws.AddDraw(WitchConstants.CHRONOMANCY_TYPE);
        }

        Reward = _controllers.CreateRewardController(model);
        // A time skip computes here the previews that its ApplyReward later pays, so this must run
        // before any claim.
        Reward?.PrepareReward();
        // Told once the reading is laid: the save that follows carries it, with the monster eyes it cost.
        _events.OnOfferingGiven(betId, bet.Cost);
        if (Reward != null)
        {
            _events.OnOfferingRewardCreated(Reward);
        }

        foreach (var id in locked.Where(_betsService.IsUnlocked))
        {
            _events.OnBetUnlocked(id);
        }

        return true;
    }

    public void ClaimReward()
    {
        if (Reward is not { } reward)
        {
            FrameworkLog.Warning("could not claim reward because there is no active reward");
            return;
        }

        // Emptied before paying, so a claim arriving during ApplyReward finds nothing, and the
        // save below records no pending reading.
        Reward = null;
        reward.ApplyReward();
        // The claimed reading leaves the save at once, so a restart cannot pay it twice.
        _save.Save();
    }

    public void Load(WitchSaveModel? save)
    {
        if (save == null)
        {
            return;
        }

        BetsDone = save.betsDone;
        ResetVideoCountdown();
        if (save.pendingReading is { majorId.Length: > 0 } pending)
        {
            Reward = Restore(pending);
        }
    }

    public WitchSaveModel Save() => new() { betsDone = BetsDone, pendingReading = Reward is { } reward ? Pending(reward) : null };

    private WitchRewardModel BuildRewardModel(int cardsToDraw, int basePower)
    {
        var canOfferVideo = _video.AreVideosAvailable(BetsDone);
        // With two forced cards, offerings 1 and 2 take entries 0 and 1 and offering 3 draws from
        // the deck. Forced cards skip the IsAcceptable checks.
        var majorId = BetsDone - 1 < _forcedMajorCards.Count ? _forcedMajorCards[BetsDone - 1] : DrawMajorCard(canOfferVideo);
        var major = _models.CreateMajorArcaneModel(majorId);
        var row = new List<IMinorArcaneModel>(cardsToDraw + 1);
        for (var i = 0; i < cardsToDraw; i++)
        {
            var id = _decks.DrawMinorArcane(majorId, false);
            // An empty draw adds no card, so the row can be shorter than cardsToDraw.
            if (!string.IsNullOrEmpty(id))
            {
                row.Add(_models.CreateMinorArcaneModel(id));
            }
        }

        if (canOfferVideo && IsVideoCardDue(_rewards.Find(majorId)))
        {
            var videoId = _decks.DrawMinorArcane(majorId, true);
            if (!string.IsNullOrEmpty(videoId))
            {
                // The video card has to be last: WitchRewardController looks only at the row's end
                // when it counts a video at full power.
                row.Add(_models.CreateVideoMinorArcaneModel(videoId));
            }

            ResetVideoCountdown();
        }

        return new WitchRewardModel(major, row, basePower);
    }

    private string DrawMajorCard(bool canOfferVideo)
    {
        var card = "";
        for (var i = 0; i < MaxMajorDraws; i++)
        {
            card = _decks.DrawMajorArcane();
            if (IsAcceptable(card, canOfferVideo))
            {
                break;
            }
        }

        // If no draw was acceptable, the last one is laid all the same, since the offering is
        // already paid for.
        return card;
    }

    /// <summary>
    /// With the default limit of 4, a fifth time skip in one session is refused and redrawn. A card
    /// without a row passes the video condition.
    /// </summary>
    private bool IsAcceptable(string card, bool canOfferVideo) =>
        _features.IsValidMajorCard(card)
        && (card != WitchConstants.CHRONOMANCY_TYPE
            || (_chronomancyDrawsThisSession < _globals.GetInt("CHRONOMANCY_LIMIT_PER_SESSION", 4) && !_dailyDraws.HasReachedDailyLimit(card)))
        && (_rewards.Find(card) is not { AlwaysOfferVideo: true } || canOfferVideo);

    /// <summary>
    /// Without VideoBoost a kind gets no video card, however far the countdowns have run.
    /// </summary>
    private bool IsVideoCardDue(IWitchRewardStaticModel? row) =>
        row is { VideoBoost: true } && (row.AlwaysOfferVideo || _timeUntilNextVideo <= 0f || _actionsUntilNextVideo < 1);

    private void ResetVideoCountdown()
    {
        _actionsUntilNextVideo = _video.GetRandomActionsForVideo();
        _timeUntilNextVideo = _video.GetTimeUntilNextVideo();
    }

    /// <summary>
    /// Stores ids rather than powers, with the video card apart from the row, so that Restore can
    /// rebuild it with the booster and put it back at the end.
    /// </summary>
    private static WitchPendingReadingSaveModel Pending(IWitchRewardController reward)
    {
        var video = reward.MinorArcana.FirstOrDefault(m => m.IsVideo);
        return new WitchPendingReadingSaveModel
        {
            majorId = reward.MajorArcane.Id,
            resourceType = (reward.MajorArcane as IResourceMajorArcaneModel)?.ResourceType ?? "",
            baseAmount = reward.BaseAmount,
            basePower = reward.BasePower,
            minorArcana = reward.MinorArcana.Where(m => !m.IsVideo).Select(m => m.Id).ToList(),
            videoArcane = video?.Id ?? "",
            videoBonusApplied = video?.VideoBonusApplied ?? false,
        };
    }

    private IWitchRewardController? Restore(WitchPendingReadingSaveModel pending)
    {
        var major = _models.RestoreMajorArcaneModel(pending.majorId, pending.resourceType, pending.baseAmount);
        var row = (pending.minorArcana ?? []).Where(id => !string.IsNullOrEmpty(id)).Select(_models.CreateMinorArcaneModel).ToList();
        if (!string.IsNullOrEmpty(pending.videoArcane))
        {
            var video = _models.CreateVideoMinorArcaneModel(pending.videoArcane);
            if (pending.videoBonusApplied)
            {
                // Applied before the controller is prepared, so that PrepareReward works from the
                // row as the player left it.
                video.ApplyVideoBonus();
            }

            row.Add(video);
        }

        var reward = _controllers.CreateRewardController(new WitchRewardModel(major, row, pending.basePower));
        // The time skip's previews are not in the save, so they are simulated again here.
        reward?.PrepareReward();
        return reward;
    }
}
