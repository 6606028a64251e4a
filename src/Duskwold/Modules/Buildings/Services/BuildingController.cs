using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The behaviour of one building: its model, its level-up and its cost reduction, its view, and the hooks the
/// building types fill in. Basic and gacha buildings use it as it is.
/// </summary>
public class BuildingController(BuildingModel model) : IBuildingController
{
    [Inject] protected DiContainer Container = null!;
    [Inject] protected IBuildingsEventsListener EventsListener = null!;
    [Inject] protected IPrettifierService Prettifier = null!;
    [Inject] protected Log Log = null!;
    [Inject(Optional = true)] private IBuildingWorldIndicatorsPool? _indicators = null;

    /// <summary>
    /// How often the indicator is redrawn besides the events that change it. Currency gains and spends redraw it at
    /// once; cost reductions of the castle, requirements on statistics and population, gems the server credits and
    /// amounts set by a load raise no event the buildings hear, so what the player can afford is also re-tested on
    /// this beat.
    /// </summary>
    public const float IndicatorRefreshInterval = 0.5f;

    private BuildingLevelUpSubController? _levelUp;
    private BuildingWorkersSubController? _workers;
    private BuildingCostReductionBonusResolver? _costReduction;
    private IBuildingWorldIndicator? _indicator;
    private float _indicatorRefreshIn = IndicatorRefreshInterval;
    private List<KeyValuePair<string, double>>? _nextLevelCosts;
    private (int Level, double Multiplier) _nextLevelCostsOf;

    public BuildingModel Model { get; } = model;

    public IBuildingStaticModel StaticModel => Model.StaticModel;

    public string Id => Model.StaticModel.Id;

    public IBuildingView? View { get; private set; }

    public IBuildingLevelUpSubController LevelUpSubController => LevelUp;

    internal BuildingLevelUpSubController LevelUp => _levelUp ?? throw new InvalidOperationException(Id + " is not initialised");

    /// <summary>The workers of a building that takes them (an <see cref="IWorkersBuildingController"/>): made when it
    /// is initialised and shown on its view here; the building saves them in its own record.</summary>
    internal BuildingWorkersSubController WorkersSub => _workers ?? throw new InvalidOperationException(Id + " is not initialised or takes no workers");

    public IBonusResolver CostReductionBonusResolver => _costReduction ?? throw new InvalidOperationException(Id + " is not initialised");

    /// <summary>clamp(1 − the cost-reduction percentages, 0, 1).</summary>
    public double CostReductionMultiplier => CostReductionBonusResolver.Evaluate(Id, 1);

    /// <summary>The model's next costs, reduced, cut to two significant digits for a level and three for a tier step;
    /// an entry the reduction takes to nothing is left out (it is free).</summary>
    public virtual IReadOnlyList<KeyValuePair<string, double>> NextLevelCosts
    {
        get
        {
            var multiplier = CostReductionMultiplier;
            // the indicators ask for every building twice a second: the list is kept while the level and the reduction stay
            if (_nextLevelCosts != null && _nextLevelCostsOf == (Model.RawLevel, multiplier))
                return _nextLevelCosts;
            var precision = Model.IsLastLevelOfTier ? 2 : 1;
            var costs = new List<KeyValuePair<string, double>>();
            foreach (var (currency, amount) in Model.NextLevelCosts)
            {
                // bonus fractions come as single-precision values (0.1 + 0.2 + 0.1 folds to 0.59999...), so the
                // product is rounded before its digits are cut, or 1000 reduced by 40 % would cost 590
                var value = Prettifier.Prettify(Math.Round(multiplier * amount, 3), precision);
                if (value > 0)
                    costs.Add(new KeyValuePair<string, double>(currency, value));
            }
            (_nextLevelCosts, _nextLevelCostsOf) = (costs, (Model.RawLevel, multiplier));
            return costs;
        }
    }

    public IEnumerable<string> NextLevelResources => Model.NextLevelResources;

    public void Initialize()
    {
        _levelUp = new BuildingLevelUpSubController(this);
        Container.Inject(_levelUp);
        _costReduction = Container.Instantiate<BuildingCostReductionBonusResolver>();
        if (this is IWorkersBuildingController staffed)
        {
            _workers = new BuildingWorkersSubController(staffed);
            Container.Inject(_workers);
        }
        InitializeInternal();
    }

    public void Dispose()
    {
        ReleaseIndicator();
        _levelUp = null;
        View?.Dispose();
        View = null;
        _costReduction = null;
        _workers = null;
        DisposeInternal();
    }

    public void Tick(float deltaTime)
    {
        LevelUp.Job?.Tick(deltaTime);
        TickInternal(deltaTime);
        if (_indicator == null && View == null) return;
        _indicatorRefreshIn -= deltaTime;
        if (_indicatorRefreshIn <= 0)
        {
            _indicatorRefreshIn = IndicatorRefreshInterval;
            RefreshIndicators();
        }
        _indicator?.Tick(deltaTime);
    }

    /// <summary>The build job runs over the real time away; the building's own work over the limited time.</summary>
    public void OfflineTick(float realOfflineTime, float limitedOfflineTime)
    {
        LevelUp.Job?.Tick(realOfflineTime);
        if (Model.RawLevel > 0)
            OfflineTickInternal(realOfflineTime, limitedOfflineTime);
    }

    public void BindView(IBuildingView? view)
    {
        if (view == null)
        {
            Log.Error("#BUILDINGS# trying to bind a null view");
            return;
        }
        View = view;
        UpdateView();
    }

    private void ReleaseIndicator()
    {
        if (_indicator == null) return;
        _indicator.Dispose();
        _indicators?.Despawn(_indicator);
        _indicator = null;
    }

    public void UpdateView() => UpdateViewForceSuffix(LevelUp.IsJobInProgress ? BuildingsConstants.BUILDING_SUFFIX : "");

    public void UpdateViewForceSuffix(string suffix)
    {
        if (View == null)
        {
            Log.Warning("#BUILDINGS# trying to update a null view");
            return;
        }
        View.ShowVisual(Model.CurrentTierIndex + 1, suffix, true);
        if (_workers != null)
        {
            View.RefreshWorkers(_workers.AssignedWorkerSlotsCount);
        }
        RefreshWorldIndicator();
    }

    public void RefreshIndicators()
    {
        RefreshBuildIndicator();
        RefreshWorldIndicator();
    }

    private void RefreshBuildIndicator() => View?.RefreshBuildIndicator();

    public void RefreshWorldIndicator()
    {
        if (View == null || _levelUp == null) return;
        if (_indicator == null)
        {
            if (_indicators?.Spawn() is not { } spawned) return;
            _indicator = spawned;
            _indicator.Initialize();
            _indicator.SetData(this);
        }
        _indicator.Refresh();
    }

    /// <summary>Called by the level-up after each step.</summary>
    public void OnBuildingLeveledUp()
    {
        if (Model.IsFirstLevelOfTier)
            UpdateView();
        OnBuildingLeveledUpInternal();
    }

    public BuildingSaveModel GeneratePersistentModel()
    {
        var record = CreatePersistentModel();
        record.id = Id;
        record.level = Model.RawLevel;
        record.job = LevelUp.GeneratePersistentModel();
        GeneratePersistentModelInternal(record);
        return record;
    }

    public void LoadPersistentModel(BuildingSaveModel record)
    {
        Model.RawLevel = Math.Clamp(record.level, Model.StaticModel.InitialLevel, Model.StaticModel.MaxRawLevel);
        LevelUp.LoadPersistentModel(record.job);
        LoadPersistentModelInternal(record);
    }

    public eBuildingCantLevelUpReason CanLevelUpInternalCheck(eBuildingCantLevelUpReason reasonsToSkip) => CanLevelUpInternal(reasonsToSkip);

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void TickInternal(float deltaTime)
    {
    }

    protected virtual void OfflineTickInternal(float realOfflineTime, float limitedOfflineTime)
    {
    }

    protected virtual void OnBuildingLeveledUpInternal()
    {
    }

    protected virtual eBuildingCantLevelUpReason CanLevelUpInternal(eBuildingCantLevelUpReason reasonsToSkip) => eBuildingCantLevelUpReason.None;

    protected virtual BuildingSaveModel CreatePersistentModel() => new();

    protected virtual void GeneratePersistentModelInternal(BuildingSaveModel saveModel)
    {
    }

    protected virtual void LoadPersistentModelInternal(BuildingSaveModel saveModel)
    {
    }
}
