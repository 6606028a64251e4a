using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Persistence;
using static Duskwold.Modules.VideoMultiplier.Domain.VideoMultiplierConstants;

namespace Duskwold.Modules.VideoMultiplier.Services;

/// <summary>
/// The boost's time runs down with every tick and, at its end, sets exactly 0 and is told once. A video adds
/// "VIDEO_X2_ADDED_TIME" up to "VIDEO_X2_MAX_TIME" (the listener still hears the whole added time); a load is cut to
/// the cap. Under royal no-ads the time reads as for good and is pinned there by the first tick that finds it
/// spent. While disabled nothing runs, nothing is added, the multiplier reads 1 and no reward can be claimed, but the
/// time is kept.
/// </summary>
public sealed class VideoMultiplierService(IGlobalsSystem globals, IVideoMultiplierEventsListener events, IVideoMultiplierDataService data)
    : IVideoMultiplierService
{
    private bool _enabled = true;
    private float _remainingTime;

    public float RemainingTime => data.HasRoyalNoAds ? PERMANENT : _remainingTime;

    public bool IsMultiplierActive => _enabled && (_remainingTime > 0 || data.HasRoyalNoAds);

    public int TotalVideosForReward => data.TotalVideosForReward;

    public int PendingVideosForReward => data.PendingVideosForReward;

    public int SeenVideosForReward => TotalVideosForReward - PendingVideosForReward;

    public bool CanClaimReward => _enabled && !HasClaimedReward && PendingVideosForReward < 1;

    public bool HasClaimedReward => data.HasClaimedDailyReward;

    public float CurrentMultiplier => IsMultiplierActive ? MaxMultiplier : 1f;

    public int MaxTime => globals.GetInt(VIDEO_X2_MAX_TIME_ID, 43200);

    public float TimeToAdd => AddedTime;

    public float MaxMultiplier => globals.GetFloat(VIDEO_X2_MULTIPLIER_ID, 2f);

    private int AddedTime => globals.GetInt(VIDEO_X2_ADDED_TIME_ID, 3600);

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    public void Initialize() => _enabled = true;

    public void Dispose() => _enabled = false;

    public void Tick(float deltaTime)
    {
        if (!_enabled)
            return;
        if (data.HasRoyalNoAds)
        {
            if (_remainingTime > 0)
                return;
            _remainingTime = PERMANENT;
            events.OnTimeAdded(PERMANENT, PERMANENT);
            return;
        }
        var before = _remainingTime;
        var after = before - deltaTime;
        if (after > 0)
        {
            _remainingTime = after;
            return;
        }
        _remainingTime = 0;
        if (before > 0)
            events.OnTimeEnded();
    }

    public void TryAddTime()
    {
        if (!_enabled || data.HasRoyalNoAds)
            return;
        var added = AddedTime;
        _remainingTime = Math.Clamp(_remainingTime + added, 0, MaxTime);
        events.OnTimeAdded(added, _remainingTime);
    }

    public void OnDailyRewardClaimed() => events.OnDailyRewardClaimed();

    /// <summary>No notice is raised: a loaded boost was already told of when it began. A damaged value (below 0, not a
    /// number) loads as no boost.</summary>
    public void Load(VideoMultiplierSaveModel? saveModel)
    {
        if (saveModel is null)
            return;
        var saved = float.IsNaN(saveModel.timeLeft) ? 0 : saveModel.timeLeft;
        _remainingTime = data.HasRoyalNoAds ? PERMANENT : Math.Clamp(saved, 0, MaxTime);
    }

    /// <summary>The stored time, not the reading: time stored before royal no-ads began stays as it was.</summary>
    public VideoMultiplierSaveModel Save() => new() { timeLeft = _remainingTime };
}
