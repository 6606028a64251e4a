using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// Checks, pays and takes a building's next step. Only building a building and entering a new tier with a build
/// time above 0 run as a build job; every other step is instant. One payment at a time per building: a second
/// request while the first is being paid is refused, and a paid step is taken even if the game is restarting, so
/// what the player paid for is never lost.
/// </summary>
public sealed class BuildingLevelUpSubController(BuildingController building) : IBuildingLevelUpSubController, IBuildJobListener
{
    private static readonly float[] SpeedTable = [1f];

    [Inject] private IBuildingsEventsListener _events = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyPayCostsService _payCosts = null!;
    [Inject] private IBuildingsPopulationService _population = null!;
    [Inject] private IBuildingsRequirementsService _requirements = null!;
    [Inject] private IBuildingsBonusService _bonuses = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private GameCancellationTokenSource? _cancellation = null;

    private bool _paying;

    public BuildJobController? Job { get; private set; }

    public bool IsJobInProgress => Job is { IsWorking: true };

    public float Progress => IsJobInProgress ? Job!.Progress : 0f;

    public float RemainingTime => IsJobInProgress ? Job!.RemainingDuration : 0f;

    public float NextLevelBuildDuration
    {
        get
        {
            var model = building.Model;
            if (model.IsMaxed || !model.IsLastLevelOfTier)
                return 0f;
            var next = model.StaticModel.GetTierIndexByRawLevel(model.RawLevel + 1);
            if (next < 0)
                return 0f;
            var time = model.StaticModel.Tiers[next].BuildTime;
            return time <= 0 ? 0f : time / _bonuses.GetBuildSpeedBonusMultiplier(building.Id);
        }
    }

    public bool CanLevelUp(out eBuildingCantLevelUpReason reason) => CanLevelUp(out reason, eBuildingCantLevelUpReason.None);

    public bool CanLevelUpNoCosts(out eBuildingCantLevelUpReason reason) =>
        CanLevelUp(out reason, eBuildingCantLevelUpReason.CantAffordCurrencies);

    public bool CanLevelUp(out eBuildingCantLevelUpReason reason, eBuildingCantLevelUpReason reasonsToSkip)
    {
        reason = Check(reasonsToSkip);
        return reason == eBuildingCantLevelUpReason.None;
    }

    public async System.Threading.Tasks.Task<bool> TryLevelUp(Action<bool>? callback)
    {
        if (_paying)
        {
            _log.Warning("#BUILDINGS# " + building.Id + " is already paying for its next step");
            return false;
        }
        if (!CanLevelUp(out _))
            return false;
        var token = _cancellation?.Token ?? CancellationToken.None;
        bool paid;
        _paying = true;
        try
        {
            paid = await _payCosts.PayCosts(building.NextLevelCosts, "Buildings", building.Id, token);
        }
        finally
        {
            _paying = false;
        }
        if (paid)
            TryLevelUpNoRestrictions();
        if (!token.IsCancellationRequested)
            callback?.Invoke(paid);
        return paid;
    }

    public bool TryFinalizeTimedLevelUp()
    {
        if (!IsJobInProgress)
            return false;
        Job!.FinishJob(true);
        return true;
    }

    /// <summary>The step itself, without checks or payment.</summary>
    public void TryLevelUpNoRestrictions() => TakeStep(null);

    /// <summary>The step: at once when it has no build time, else a build job, started anew or resumed from
    /// <paramref name="saved"/>.</summary>
    private void TakeStep(BuildJobSaveModel? saved)
    {
        if (building.Model.IsMaxed || IsJobInProgress)
            return;
        if (!TryGetBuildTime(out var buildTime) || buildTime <= 0)
        {
            LevelUpBuilding(false, false);
            return;
        }
        Job = new BuildJobController(SpeedTable, buildTime, this, new DuskwoldBuildJobBonusProvider(building, _bonuses));
        if (saved == null)
            Job.StartJob();
        else
            Job.Load(saved);
    }

    public bool TryGetBuildTime(out float buildTime)
    {
        var model = building.Model;
        buildTime = 0;
        if (!model.IsLastLevelOfTier || model.IsLastTier)
            return false;
        buildTime = model.StaticModel.Tiers[model.CurrentTierIndex + 1].BuildTime;
        return true;
    }

    public void LevelUpBuilding(bool isTimedLevelUp, bool hasBeenAccelerated)
    {
        if (building.Model.IsMaxed)
            return;
        building.Model.RawLevel++;
        building.OnBuildingLeveledUp();
        _events.OnBuildingLevelUp(building, isTimedLevelUp, hasBeenAccelerated);
    }

    public BuildJobSaveModel? GeneratePersistentModel() => IsJobInProgress ? Job!.Save() : null;

    /// <summary>
    /// Restores a saved job against today's configuration: the step is taken again (a job of the configured duration
    /// holding the saved progress, or at once when the tier is now instant); a job whose progress already reaches the
    /// configured duration finishes at once. A resumed job is no new start: nothing hears one, the building only
    /// shows its building site again.
    /// </summary>
    public void LoadPersistentModel(BuildJobSaveModel? saveModel)
    {
        Job = null;
        if (saveModel == null || saveModel.duration <= saveModel.timeElapsed)
            return;
        TakeStep(saveModel);
    }

    public void OnBuildJobStarted()
    {
        building.UpdateView();
        _events.OnBuildingTimedLevelUpStarted(building);
    }

    /// <summary>A city's buildings load before their views are bound, and binding a view draws its job: only a building
    /// already shown draws its building site now.</summary>
    public void OnBuildJobRestored()
    {
        if (building.View != null)
            building.UpdateView();
    }

    public void OnBuildJobUpdated(float progress)
    {
    }

    public void OnBuildJobSpeedChanged(int speedLevel)
    {
    }

    public void OnBuildJobFinished(bool hasBeenAccelerated)
    {
        Job = null;
        LevelUpBuilding(true, hasBeenAccelerated);
    }

    private eBuildingCantLevelUpReason Check(eBuildingCantLevelUpReason skip)
    {
        var model = building.Model;
        if (!Skips(skip, eBuildingCantLevelUpReason.Maxed) && model.IsMaxed)
            return eBuildingCantLevelUpReason.Maxed;
        if (!Skips(skip, eBuildingCantLevelUpReason.JobInProgress) && IsJobInProgress)
            return eBuildingCantLevelUpReason.JobInProgress;
        if (!Skips(skip, eBuildingCantLevelUpReason.UnsatisfiedRequirements) && _requirements.HasPendingRequirements(building))
            return eBuildingCantLevelUpReason.UnsatisfiedRequirements;
        if (!Skips(skip, eBuildingCantLevelUpReason.CantAffordCurrencies) && !_currencies.CanAfford(building.NextLevelCosts))
            return eBuildingCantLevelUpReason.CantAffordCurrencies;
        var population = model.NextLevelRequiredPopulation;
        if (!Skips(skip, eBuildingCantLevelUpReason.NotEnoughPopulation) && population > 0 && !_population.HasEnoughPopulation(population))
            return eBuildingCantLevelUpReason.NotEnoughPopulation;
        return building.CanLevelUpInternalCheck(skip);
    }

    private static bool Skips(eBuildingCantLevelUpReason mask, eBuildingCantLevelUpReason reason) => (mask & reason) != 0;
}
