/*
 * Drives the job cycle and works out what a job pays. A tick checks level and staffing, opens a
 * job when none is running, counts it down and calls DoAction at its end; a subclass decides there
 * what happens, with PayOutputs as the shared way to pay. Times and amounts pass through two
 * resolvers that exist only between InitializeInternal and DisposeInternal, so the bonus members
 * need that window. The countdown and the job flag live in the model, and the save and load
 * methods copy them to and from the record.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// A staffed building that runs one job after another and pays its outputs at the end of each. Job times are base
/// seconds advanced by the frame's delta divided by the time multiplier; at most one job ends per tick and the rest
/// of that tick is dropped. Output buildings do not work over the time away: the time simulation uses their rates.
/// </summary>
public abstract class OutputBuildingController(OutputBuildingModel model) : BuildingController(model), IOutputBuildingController
{
    [Inject] protected ICurrencyService Currencies = null!;

    /// <summary>
    /// With _firstTick, this limits the started and paused events to the first tick that passes the
    /// level check and to later changes of the working state.
    /// </summary>
    private bool _wasWorkingLastFrame;
    private bool _firstTick;
    private OutputBuildingTimeReductionBonusResolver? _timeResolver;
    private OutputBuildingOutputAmountResolver? _outputResolver;

    public OutputBuildingModel OutputBuildingModel { get; } = model;

    public WorkersBuildingModel WorkersModel => OutputBuildingModel;

    public IBuildingWorkersSubController Workers => WorkersSub;

    public IBonusResolver TimeReductionBonusResolver => _timeResolver!;

    public IBonusResolver OutputAmountBonusResolver => _outputResolver!;

    /// <summary>
    /// Evaluating a base of 1 yields the bare multiplier: at 0.5 a job of 10 base seconds takes 5
    /// real ones.
    /// </summary>
    public float TimeReductionMultiplier => (float)TimeReductionBonusResolver.Evaluate(Id, 1);

    public float WorkTotalTimeUnscaled => OutputBuildingModel.OutputBuildingStaticModel.ActionTime * TimeReductionMultiplier;

    /// <summary>
    /// The model counts base seconds, so the multiplier turns them into real time here; a changed
    /// bonus therefore also affects a job already running.
    /// </summary>
    public float WorkRemainingTimeUnscaled => OutputBuildingModel.WorkRemainingTime * TimeReductionMultiplier;

    /// <summary>
    /// Too few workers gives 0 unless the caller bypasses that check. This amount is not rounded,
    /// unlike the one with bonuses.
    /// </summary>
    public double GetOutputAmountNoBonuses(bool bypassWorkersRequirement) =>
        !bypassWorkersRequirement && !WorkersSub.HasEnoughWorkers ? 0 : AmountForRawLevel(Model.RawLevel);

    public double GetOutputAmount(bool bypassWorkersRequirement) =>
        !bypassWorkersRequirement && !WorkersSub.HasEnoughWorkers ? 0 : AmountWithBonuses(Model.RawLevel);

    /// <summary>
    /// A maxed building has no next level, so its current amount comes back. Staffing is not
    /// checked.
    /// </summary>
    public double GetNextLevelOutputAmount() => AmountWithBonuses(Model.IsMaxed ? Model.RawLevel : Model.RawLevel + 1);

    /// <summary>
    /// Takes its share from the primary amount, which is already rounded down, and rounds down
    /// again: 7 at a ratio of 0.5 gives 3. A resource that is not among the secondary outputs gives
    /// 0.
    /// </summary>
    public double GetSecondaryOutputAmount(string resource, bool bypassWorkersRequirement)
    {
        var secondary = OutputBuildingModel.OutputBuildingStaticModel.FindSecondaryOutputResource(resource);
        return secondary == null ? 0 : Math.Floor(GetOutputAmount(bypassWorkersRequirement) * secondary.GenerationRatio);
    }

    public string GetOutputResourceId() => OutputBuildingModel.OutputBuildingStaticModel.OutputResource.ResourceType;

    public IEnumerable<string> GetSecondaryOutputResourceIds() =>
        OutputBuildingModel.OutputBuildingStaticModel.SecondaryOutputs.Select(s => s.ResourceType);

    public bool Generates(string resourceType) => string.Equals(GetOutputResourceId(), resourceType, StringComparison.Ordinal);

    public bool GeneratesSecondary(string resourceType)
    {
        // the header's rates ask every frame: a loop makes no closure
        var secondaries = OutputBuildingModel.OutputBuildingStaticModel.SecondaryOutputs;
        for (var i = 0; i < secondaries.Count; i++)
        {
            if (secondaries[i].ResourceType == resourceType)
                return true;
        }
        return false;
    }

    protected override void InitializeInternal()
    {
        _wasWorkingLastFrame = false;
        _firstTick = true;
        _timeResolver = Container.Instantiate<OutputBuildingTimeReductionBonusResolver>();
        _outputResolver = Container.Instantiate<OutputBuildingOutputAmountResolver>();
    }

    protected override void DisposeInternal()
    {
        _timeResolver = null;
        _outputResolver = null;
    }

    protected override void TickInternal(float deltaTime)
    {
        // Below level 1 nothing is touched, so the first event waits until the building has a
        // level.
        if (Model.RawLevel < 1)
            return;
        if (ShouldWork())
        {
            OutputBuildingModel.IsWorking = true;
            if (!OutputBuildingModel.HasJob)
                StartJob();
            ProgressJob(deltaTime);
        }
        else
        {
            // Only the working flag drops; the job and its countdown stay, so work resumes where
            // it stopped.
            OutputBuildingModel.IsWorking = false;
        }
        if (_firstTick || OutputBuildingModel.IsWorking != _wasWorkingLastFrame)
        {
            if (OutputBuildingModel.IsWorking)
                EventsListener.OnBuildingStartedWorking(this);
            else
                EventsListener.OnBuildingPausedWorking(this);
            _wasWorkingLastFrame = OutputBuildingModel.IsWorking;
        }
        _firstTick = false;
    }

    protected override BuildingSaveModel CreatePersistentModel() => new OutputBuildingSaveModel();

    protected override void GeneratePersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel is not OutputBuildingSaveModel record)
            return;
        record.assignedWorkers = WorkersSub.Save();
        // The countdown is saved in base seconds, without the multiplier, which is also the unit
        // the load compares with ActionTime.
        record.isWorkingOnJob = OutputBuildingModel.HasJob;
        record.workRemainingTime = OutputBuildingModel.WorkRemainingTime;
    }

    protected override void LoadPersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel.As<OutputBuildingSaveModel>() is not { } record)
            return;
        WorkersSub.Load(record.assignedWorkers);
        OutputBuildingModel.HasJob = record.isWorkingOnJob;
        var actionTime = OutputBuildingModel.OutputBuildingStaticModel.ActionTime;
        // a saved countdown longer than today's cycle (or not a number) restarts the cycle
        OutputBuildingModel.WorkRemainingTime = float.IsFinite(record.workRemainingTime) && record.workRemainingTime <= actionTime
            ? Math.Max(0, record.workRemainingTime)
            : actionTime;
    }

    /// <summary>
    /// An extra condition for subclasses, asked only once the minimum number of worker slots is
    /// filled.
    /// </summary>
    protected virtual bool ShouldWorkInternal() => true;

    /// <summary>
    /// Called after the countdown and the job flag are set, so an override sees the job as open.
    /// </summary>
    protected virtual void OnJobStartInternal()
    {
    }

    protected abstract void DoAction();

    /// <summary>Pays the primary output and every secondary output above 0 into the currencies, with the building as the source.</summary>
    protected bool PayOutputs()
    {
        // Staffing counts here, so an understaffed building pays nothing. A zero primary amount
        // also ends the secondary payments, as they are shares of it.
        var amount = GetOutputAmount(false);
        if (amount == 0)
            return false;
        Currencies.Add(GetOutputResourceId(), amount, true, "Buildings", Id);
        var secondaries = OutputBuildingModel.OutputBuildingStaticModel.SecondaryOutputs;
        for (var i = 0; i < secondaries.Count; i++)
        {
            // The same rounding as GetSecondaryOutputAmount, on the amount already computed: 7 at
            // a ratio of 0.1 gives 0 and is skipped.
            var share = Math.Floor(amount * secondaries[i].GenerationRatio);
            if (share > 0)
                Currencies.Add(secondaries[i].ResourceType, share, true, "Buildings", Id);
        }
        return true;
    }

    private bool ShouldWork() => WorkersSub.AssignedWorkerSlotsCount >= WorkersSub.MinRequiredWorkersCount && ShouldWorkInternal();

    private void StartJob()
    {
        OutputBuildingModel.WorkRemainingTime = OutputBuildingModel.OutputBuildingStaticModel.ActionTime;
        OutputBuildingModel.HasJob = true;
        // the panel over the building shows the new cycle at once, not at its next periodic refresh
        RefreshWorldIndicator();
        OnJobStartInternal();
    }

    private void ProgressJob(float deltaTime)
    {
        // Read again on each tick, so a bonus gained or lost mid-job changes the pace from then
        // on.
        var multiplier = TimeReductionMultiplier;
        if (multiplier != 0)
        {
            // Dividing converts real time to base seconds: a delta of 0.1 at a multiplier of 0.5
            // takes off 0.2.
            OutputBuildingModel.WorkRemainingTime -= deltaTime / multiplier;
            if (OutputBuildingModel.WorkRemainingTime > 0)
                return;
        }
        else
        {
            // A multiplier of 0 cannot be a divisor; it means no duration, so the job ends on this
            // tick.
            OutputBuildingModel.WorkRemainingTime = 0;
        }
        // DoAction runs while HasJob is still true. Clearing the flag afterwards lets the next
        // working tick start a new job.
        DoAction();
        OutputBuildingModel.WorkRemainingTime = OutputBuildingModel.OutputBuildingStaticModel.ActionTime;
        OutputBuildingModel.HasJob = false;
        EventsListener.OnWorkCompleted();
    }

    private double AmountForRawLevel(int rawLevel)
    {
        var staticModel = OutputBuildingModel.OutputBuildingStaticModel;
        // Raw levels above the maximum are capped, so they pay what the highest level pays.
        var level = staticModel.GetLevelFromRawLevel(Math.Min(rawLevel, staticModel.MaxRawLevel));
        return staticModel.OutputResource.GetAmountForLevel(level);
    }

    /// <summary>
    /// Rounding comes after the bonuses, so fractions they add count towards the total: 12.9 pays
    /// 12.
    /// </summary>
    private double AmountWithBonuses(int rawLevel) => Math.Floor(OutputAmountBonusResolver.Evaluate(Id, AmountForRawLevel(rawLevel)));
}
