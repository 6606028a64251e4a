/*
 * Measures what the wonder's store still lacks for the next level and blocks the level-up until
 * nothing is pending. CachedCosts gives the required totals and the storage sub-controller the
 * amounts held; the pending, per-tap and completeness queries are computed from these two.
 * InitializeInternal has to run before the store is used, loaded or saved, because StorageSub
 * throws before it and again after disposal.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// A wonder is not paid for when it levels up: the player fills its store a tap at a time until it holds what the next
/// level costs, and the level-up empties the store. The requirement is built once per tier.
/// </summary>
public sealed class WonderBuildingController(BuildingModel model) : BuildingController(model), IWonderBuildingController
{
    public const string WONDER_TAPS_TO_FILL = "WONDER_TAPS_TO_FILL";

    [Inject] private IGlobalsSystem _globals = null!;

    private int _cachedTier = -1;
    private Dictionary<string, double>? _cachedLevelUpCosts;
    private BuildingStorageSubController? _storage;

    public IBuildingStorageSubController Storage => StorageSub;

    private BuildingStorageSubController StorageSub => _storage ?? throw new InvalidOperationException(Id + " is not initialised");

    /// <summary>Nothing is paid for a wonder's level-up: its store holds the costs.</summary>
    public override IReadOnlyList<KeyValuePair<string, double>> NextLevelCosts => [];

    public IEnumerable<string> GetRequiredResourceIds() => CachedCosts().Keys;

    /// <summary>
    /// A resource the next level does not need counts as 0.
    /// </summary>
    public double GetTotalRequiredResourceAmount(string resourceType) => CachedCosts().GetValueOrDefault(resourceType);

    /// <summary>
    /// Clamped at zero, so a store holding 120 of 100 reports 0 pending rather than -20.
    /// </summary>
    public double GetPendingRequiredResourceAmount(string resourceType) =>
        Math.Max(0, GetTotalRequiredResourceAmount(resourceType) - StorageSub.GetResourceAmount(resourceType));

    public double GetDeltaRequiredResourceAmount(string resourceType)
    {
        var taps = _globals.GetInt(WONDER_TAPS_TO_FILL, 50);
        var total = GetTotalRequiredResourceAmount(resourceType);
        // With 50 taps a total of 1030 gives 20 a tap, and a last tap with 10 pending gives 10. A
        // total of 30 floors to 0 and is raised to 1 below, so small requirements still fill. A
        // tap setting of zero or less offers the whole total at once and avoids the division.
        var perTap = taps > 0 ? Math.Floor(total / taps) : total;
        return Math.Max(1, Math.Min(perTap, GetPendingRequiredResourceAmount(resourceType)));
    }

    /// <summary>
    /// With no required resources the loop does not run and the store counts as full.
    /// </summary>
    public bool HasAllNecessaryResources()
    {
        foreach (var resource in CachedCosts().Keys)
        {
            if (GetPendingRequiredResourceAmount(resource) > 0)
                return false;
        }
        return true;
    }

    /// <summary>The panel over the wonder shows the new store at once: the tap that completes it turns "add" into
    /// "ready to raise" in the same frame.</summary>
    public void AddToStorage(string resourceType, double amount, bool notify)
    {
        StorageSub.AddResource(resourceType, amount);
        if (notify)
            EventsListener.OnResourceAddedToWonderStorage(Id, resourceType, amount);
        // The notify flag silences only the event; the indicator is refreshed either way.
        RefreshWorldIndicator();
    }

    protected override void InitializeInternal()
    {
        // No tier has index -1, so the next CachedCosts call rebuilds the costs even if an older
        // dictionary is still held.
        _cachedTier = -1;
        _storage = new BuildingStorageSubController(this);
        // Injection comes before Initialize so that the store has its dependencies when it starts.
        Container.Inject(_storage);
        _storage.Initialize();
    }

    protected override void DisposeInternal()
    {
        _storage?.Dispose();
        _storage = null;
    }

    protected override void OnBuildingLeveledUpInternal()
    {
        StorageSub.Clear();
        EventsListener.OnWonderStorageCleared(Id);
    }

    /// <summary>
    /// A caller that passes the WonderMissingResources flag skips the store check; otherwise the
    /// level-up needs every pending amount at zero.
    /// </summary>
    protected override eBuildingCantLevelUpReason CanLevelUpInternal(eBuildingCantLevelUpReason reasonsToSkip) =>
        (reasonsToSkip & eBuildingCantLevelUpReason.WonderMissingResources) != 0 || HasAllNecessaryResources()
            ? eBuildingCantLevelUpReason.None
            : eBuildingCantLevelUpReason.WonderMissingResources;

    protected override BuildingSaveModel CreatePersistentModel() => new WonderBuildingSaveModel();

    protected override void GeneratePersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel is WonderBuildingSaveModel record)
            record.storage = StorageSub.Save();
    }

    protected override void LoadPersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel.As<WonderBuildingSaveModel>() is { } record)
            StorageSub.Load(record.storage);
    }

    private Dictionary<string, double> CachedCosts()
    {
        // The same dictionary is returned until the tier index changes, so callers must not modify
        // it.
        if (_cachedLevelUpCosts != null && _cachedTier == Model.CurrentTierIndex)
            return _cachedLevelUpCosts;
        var costs = new Dictionary<string, double>();
        // A currency listed twice is summed, each amount being prettified first: 5 and 7 become
        // one entry of 12 if prettifying leaves them as they are.
        foreach (var (currency, amount) in Model.NextLevelCosts)
            costs[currency] = costs.GetValueOrDefault(currency) + Prettifier.Prettify(amount, 1);
        _cachedLevelUpCosts = costs;
        _cachedTier = Model.CurrentTierIndex;
        return costs;
    }
}
