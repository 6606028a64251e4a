/*
 * Joins the ranking controller, the current event, the nick and the tier table, and turns score
 * uploads, refreshes and prize claims into server calls. Injection hands the event to the
 * controller, which builds its list names from it. Reads look into the controller on each access,
 * so they follow whatever the last reply filled in. Each request reports through its callbacks,
 * also when no call could be created.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>
/// The event ranking's service. A score upload goes out when forced (every score addition) or when the last one is
/// more than <see cref="MIN_TIME_FOR_UPDATE"/> seconds old, never for a player still named "guest" and never without
/// an event. The rankings themselves are the ones the last reply carried (<see cref="DuskwoldRankingController"/>).
/// </summary>
public sealed class RankingsService : IRankingsService
{
    public const int MIN_TIME_FOR_UPDATE = 180;
    public const string UploadFailedLog = "#RANKINGS# The score upload failed with code ";

    [Inject] private IRankingTierStaticModelsRepository _tiers = null!;
    [Inject] private CallFactory _calls = null!;
    [Inject] private ITimeProvider _time = null!;
    [Inject] private IRankingNickService _nick = null!;
    [Inject] private ICurrentRotatingEventService _event = null!;
    [Inject] private IRankingEventsEmitter _emitter = null!;
    [Inject] private Duskwold.Engine.Log _log = null!;

    private DuskwoldRankingController _controller = null!;
    /// <summary>
    /// Set only when an upload succeeds, so a failed one does not start a new waiting time.
    /// </summary>
    private int _lastUploadTime;

    /// <summary>
    /// Reads _event, so the fields must be injected before this method runs.
    /// </summary>
    [Inject]
    internal void Construct(DuskwoldRankingController controller)
    {
        _controller = controller;
        _controller.SetCurrentEvent(_event);
    }

    public int Position => Ranking?.position ?? 0;

    public int Score => Ranking?.score ?? 0;

    public IDuskwoldRankingModel? Ranking => _controller.Ranking;

    public IDuskwoldRankingModel? UpperRanking => _controller.UpperRanking;

    public IDuskwoldRankingModel? LowerRanking => _controller.LowerRanking;

    public IRankingTierStaticModel? RankTier => GetCurrentTier(_event.EventStaticId);

    public bool HasClaimedRankingRewards(string eventId) => _event.HasClaimedRankingReward(eventId);

    public void UpdateRankingScore(bool forceUpdate, Action? onUpdateOK, Action? onUpdateFail)
    {
        // The comparison is strict: 180 seconds after the last success is not yet due, 181 is.
        var due = forceUpdate || _time.Time - _lastUploadTime > MIN_TIME_FOR_UPDATE;
        // The call is created last, so a refused upload makes none. A refusal reaches the caller
        // as onUpdateFail, just like a server failure, but without a log line.
        if (!due || _nick.HasDefaultNick || !_event.HasEvent || _calls.Create<CallUpdateRanking>() is not { } call)
        {
            onUpdateFail?.Invoke();
            return;
        }
        // Kept in a local so that the emitter reports the score that was sent, even if more points
        // arrive before the reply.
        var score = _event.GetCurrentScore();
        call.SetScore(_event.EventDynamicId, score);
        call.Call(_ =>
        {
            _lastUploadTime = _time.Time;
            onUpdateOK?.Invoke();
            _emitter.OnRankingScoreUpdated(score);
        }, failed =>
        {
            _log.Warning(UploadFailedLog + failed.errorCode);
            onUpdateFail?.Invoke();
        });
    }

    public void RefreshRanking(Action? onRefreshOK, Action? onRefreshFail)
    {
        if (_calls.Create<CallRefreshEventRanking>() is not { } call)
        {
            onRefreshFail?.Invoke();
            return;
        }
        call.Call(_ => onRefreshOK?.Invoke(), _ => onRefreshFail?.Invoke());
    }

    public void ClaimRewards(Action<IReadOnlyList<GachaPrizesModel>> onClaimRewardsSucceed, Action<int> onClaimRewardsFailed)
    {
        if (_calls.Create<CallClaimRankingRewards>() is not { } call)
        {
            onClaimRewardsFailed(ErrorCodes.ResultCallError);
            return;
        }
        // The claim names the run id, whereas tiers are looked up by the template id.
        call.EventId = _event.EventDynamicId;
        call.Call(_ =>
        {
            onClaimRewardsSucceed(call.prizes);
            _emitter.OnRewardsClaimed(call.prizes);
        }, _ => onClaimRewardsFailed(ErrorCodes.ResultCallError));
    }

    /// <summary>
    /// Builds the tier table's key from the template id: for event "abc", UNDEFINED gives
    /// "abc_UNDEFINED".
    /// </summary>
    public string GetRankingTierId(eRankingType rankingType) => _event.EventStaticId + "_" + rankingType.ToString().ToUpperInvariant();

    public IRankingTierStaticModel? GetRankingTier(eRankingType rankingType) => GetRankingTier(GetRankingTierId(rankingType));

    public IRankingTierStaticModel? GetRankingTier(string rankingTierId) => _tiers.GetRankingTierStaticModel(rankingTierId);

    private IRankingTierStaticModel? GetCurrentTier(string rotatingEventId)
    {
        // Read once, so the tiers are tested against the same place. Both range ends count: with a
        // range of 0 to 9, place 9 still matches.
        var position = Position;
        return _tiers.GetAllRankingTiers().FirstOrDefault(t => t.EventId == rotatingEventId && t.Holds(position));
    }
}
