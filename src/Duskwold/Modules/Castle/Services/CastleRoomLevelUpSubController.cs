using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Castle.Services;

/// <summary>
/// A room's tier step. The step is checked (its requirements first, then its price), paid, then built by a timed job
/// that takes a builder; the tier rises when the job ends, by time or finished with gems. While a payment waits a second request is refused, so a double press
/// pays once; a step that cannot start after its payment gives the price back.
/// </summary>
public sealed class CastleRoomLevelUpSubController(CastleRoomController room, ICastleEventsListener events, ICurrencyService currencies,
    ICurrencyPayCostsService payCosts, ICastleExternalBonusesService bonuses, ICastleRequirementsService requirements,
    GameCancellationTokenSource cancellation)
    : ICastleRoomLevelUpSubController, IBuildJobListener
{
    private static readonly float[] SpeedFactors = [1f];
    private bool _paying;

    public BuildJobController? Job { get; private set; }

    private CastleRoomModel Model => room.State;

    public bool IsJobInProgress => Job is { IsWorking: true };

    public float Progress => IsJobInProgress ? Job!.Progress : 0f;

    public float RemainingTime => IsJobInProgress ? Job!.RemainingDuration : 0f;

    public float TotalTime => IsJobInProgress ? Job!.OriginalDuration : 0f;

    public float NextTierBuildDuration => Model.IsMaxed ? 0f : NextRow.BuildTime / bonuses.GetBuildSpeedBonusMultiplier(room.Id);

    private ICastleRoomTierStaticModel NextRow => Model.StaticModel.Tiers[Model.Tier];

    public bool CanLevelUp(out eRoomCantLevelUpReason reason, eRoomCantLevelUpReason reasonsToSkip = eRoomCantLevelUpReason.None)
    {
        reason = eRoomCantLevelUpReason.None;
        if (Model.IsMaxed && !reasonsToSkip.HasFlag(eRoomCantLevelUpReason.Maxed))
        {
            reason = eRoomCantLevelUpReason.Maxed;
        }
        else if ((IsJobInProgress || _paying) && !reasonsToSkip.HasFlag(eRoomCantLevelUpReason.JobInProgress))
        {
            reason = eRoomCantLevelUpReason.JobInProgress;
        }
        else if (!reasonsToSkip.HasFlag(eRoomCantLevelUpReason.UnsatisfiedRequirements) && (requirements.HasPendingRequirements(room) || HasUnbuildableRow()))
        {
            reason = eRoomCantLevelUpReason.UnsatisfiedRequirements;
        }
        else if (!reasonsToSkip.HasFlag(eRoomCantLevelUpReason.CantAffordCurrencies) && !currencies.CanAfford(room.NextTierCosts))
        {
            reason = eRoomCantLevelUpReason.CantAffordCurrencies;
        }
        return reason == eRoomCantLevelUpReason.None;
    }

    /// <summary>A step is only ever completed by its job: a row without a build time is refused before anything is paid.</summary>
    private bool HasUnbuildableRow()
    {
        if (Model.IsMaxed || NextRow.BuildTime > 0)
        {
            return false;
        }
        FrameworkLog.Error("#CASTLE# tier row " + NextRow.Id + " of room " + room.Id + " has no build time; the step cannot be built");
        return true;
    }

    public bool CanLevelUpNoCosts(out eRoomCantLevelUpReason reason) => CanLevelUp(out reason, eRoomCantLevelUpReason.CantAffordCurrencies);

    public async Task<bool> TryLevelUp(Action<bool>? callback = null)
    {
        if (!CanLevelUp(out _))
        {
            return false;
        }
        var token = cancellation.Token;
        var costs = room.NextTierCosts;
        bool paid;
        _paying = true;
        try
        {
            paid = await payCosts.PayCosts(costs, "Castle", room.Id, token);
        }
        finally
        {
            _paying = false;
        }
        if (token.IsCancellationRequested)
        {
            return false;
        }
        if (paid && !StartJob())
        {
            FrameworkLog.Error("#CASTLE# the step of room " + room.Id + " was paid but could not start; refunding");
            foreach (var (currency, amount) in costs)
            {
                currencies.Add(currency, amount, false, "Castle", room.Id);
            }
            paid = false;
        }
        callback?.Invoke(paid);
        return paid;
    }

    /// <summary>The step's build job, started anew or resumed from <paramref name="saved"/>; false when the room
    /// has no timed step to take.</summary>
    private bool StartJob(BuildJobSaveModel? saved = null)
    {
        if (Model.IsMaxed || IsJobInProgress || NextRow.BuildTime <= 0)
        {
            return false;
        }
        Job = new BuildJobController(SpeedFactors, NextRow.BuildTime, this, new DuskwoldCastleBuildJobBonusProvider(room.Id, bonuses));
        if (saved == null)
        {
            Job.StartJob();
        }
        else
        {
            Job.Load(saved);
        }
        return true;
    }

    public bool TryFinalizeTimedLevelUp()
    {
        if (!IsJobInProgress)
        {
            return false;
        }
        Job!.FinishJob(true);
        return true;
    }

    public void Tick(float deltaTime) => Job?.Tick(deltaTime);

    public BuildJobSaveModel? Save() => IsJobInProgress ? Job!.Save() : null;

    /// <summary>Resumes a saved job with the configured build time; a job already past it ends at once. A resumed
    /// job is no new start: nothing hears one, the room only shows its building site again.</summary>
    public void LoadPersistentModel(BuildJobSaveModel? job)
    {
        if (job != null && job.timeElapsed < job.duration)
        {
            StartJob(job);
        }
    }

    public void OnBuildJobStarted()
    {
        room.UpdateViewIfBound();
        events.OnRoomLevelUpStarted(room);
    }

    public void OnBuildJobRestored() => room.UpdateViewIfBound();

    public void OnBuildJobUpdated(float progress)
    {
    }

    public void OnBuildJobSpeedChanged(int speedLevel)
    {
    }

    public void OnBuildJobFinished(bool hasBeenAccelerated)
    {
        Job = null;
        if (Model.IsMaxed)
        {
            return;
        }
        Model.Tier++;
        room.UpdateViewIfBound();
        events.OnRoomLeveledUp(room, hasBeenAccelerated);
    }

    public void Dispose() => Job = null;
}
