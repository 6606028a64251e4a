/*
 * Turns the shared queue building into a crafting one, where recipes supply times, slots, costs
 * and output. TryStartProducing goes to the inherited paid add, ticks advance the queue only while
 * there are enough workers, and finished items are credited to the currencies before any matching
 * event is raised. Two bonus resolvers, which exist only between initialisation and disposal,
 * scale the queue time and the ingredient costs.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// A workshop crafts recipes in its queue while it has its minimum workers; finished items are added to the
/// currencies. Its queue also runs over the (limited) time away.
/// </summary>
public sealed class WorkshopBuildingController(WorkshopModel model) : QueueBuildingController(model), IWorkshopBuildingController
{
    /// <summary>
    /// Stand for an item without a recipe: a very long time and a very large slot need, since 0
    /// would read as instant and free of slots.
    /// </summary>
    private const float MissingRecipeTime = 999999f;
    private const int MissingRecipeSlots = 9999;

    private WorkshopTimeReductionBonusResolver? _timeResolver;
    private WorkshopBuildingInputAmountReductionBonusResolver? _inputResolver;

    public WorkshopModel WorkshopModel { get; } = model;

    public WorkersBuildingModel WorkersModel => WorkshopModel;

    public IBuildingWorkersSubController Workers => WorkersSub;

    /// <summary>
    /// Null until InitializeInternal has run and again after disposal, so the multipliers and
    /// recipe costs must not be asked for outside that span.
    /// </summary>
    public IBonusResolver TimeReductionBonusResolver => _timeResolver!;

    public IBonusResolver InputAmountReductionBonusResolver => _inputResolver!;

    /// <summary>
    /// Evaluating a base of 1 yields the bare multiplier.
    /// </summary>
    public float TimeReductionMultiplier => (float)TimeReductionBonusResolver.Evaluate(Id, 1);

    public double InputAmountReductionMultiplier => (float)InputAmountReductionBonusResolver.Evaluate(Id, 1);

    protected override string RefundItemType => "Buildings";

    protected override IReadOnlyList<int> QueueSizes => WorkshopModel.WorkshopStaticModel.BaseQueueSizes;

    /// <summary>
    /// The tier index counts from zero and RequiredTier from one: a recipe with RequiredTier 2
    /// opens at index 1. An item without a recipe counts as locked.
    /// </summary>
    public bool IsRecipeUnlocked(string itemId) =>
        WorkshopModel.WorkshopStaticModel.FindRecipeForItem(itemId) is { } recipe && WorkshopModel.CurrentTierIndex + 1 >= recipe.RequiredTier;

    public Task TryStartProducing(string itemId, int amount, Action<bool, eAddToQueueFailReason>? callback) => TryAddPaid(itemId, amount, callback);

    public double GetItemProducedAmount(string itemId) => Recipe(itemId)?.BaseOutputAmount ?? 0;

    public IReadOnlyList<KeyValuePair<string, double>> GetRecipeCosts(string itemId, int amount)
    {
        if (Recipe(itemId) is not { } recipe)
            return [];
        var multiplier = InputAmountReductionBonusResolver.Evaluate(Id, 1);
        // Rounding up happens once on the whole order, not per item: with multiplier 0.9, 3 items
        // at 5 each cost 13.5, charged as 14, where rounding each item would give 15. The cast to
        // long keeps a large order from overflowing int.
        return recipe.Ingredients
            .Select(i => new KeyValuePair<string, double>(i.ItemId, Math.Ceiling(multiplier * ((long)amount * i.BaseRequiredAmount))))
            .ToList();
    }

    public override int GetMaxSubQueues() => 1 + Bonuses.GetWorkshopExtraSubQueues(Id);

    public override float GetItemTotalTime(string itemId) => Recipe(itemId)?.Duration.Seconds ?? MissingRecipeTime;

    /// <summary>
    /// The time bonuses enter here, while GetItemTotalTime returns the recipe's unscaled duration.
    /// </summary>
    public override float GetQueueTimeMultiplier() => TimeReductionMultiplier;

    public override int GetItemRequiredSlots(string itemId) => Recipe(itemId)?.QueueSlots ?? MissingRecipeSlots;

    public override void OnItemProduced(string itemId) => Currencies.Add(itemId, GetItemProducedAmount(itemId), true, "Buildings", Id);

    public override void OnQueueItemCompleted(QueueItemModel item) => EventsListener.OnWorkshopQueueItemCompleted(Id, item.DynamicId, item.ItemId);

    public override void OnQueueItemUpdated(QueueItemModel item) => EventsListener.OnWorkshopQueueItemUpdated(Id, item.DynamicId, item.ItemId);

    public override void OnQueueMultipleItemsUpdated() => EventsListener.OnWorkshopQueueMultipleItemsUpdated(Id);

    public override void OnQueueAccelerated(IReadOnlyList<QueueItemModel> acceleratedItems)
    {
        // Output is per crafted item, so a recipe yielding 2 with an amount of 3 adds 6.
        foreach (var item in acceleratedItems)
            Currencies.Add(item.ItemId, GetItemProducedAmount(item.ItemId) * item.Amount, true, "Buildings", Id);
        EventsListener.OnWorkshopQueueAccelerated(Id);
    }

    public override void OnItemProducedInstantly(string itemId, int amount)
    {
        Currencies.Add(itemId, GetItemProducedAmount(itemId) * amount, true, "Buildings", Id);
        EventsListener.OnWorkshopItemProducedInstantly(Id, itemId);
    }

    public override void OnQueueCompleted() => EventsListener.OnWorkshopQueueCompleted(this);

    protected override void OnQueueItemCanceledInternal(QueueItemModel item) => EventsListener.OnWorkshopQueueItemCanceled(Id, item.DynamicId, item.ItemId);

    protected override bool IsItemAvailable(string itemId) => IsRecipeUnlocked(itemId);

    protected override IReadOnlyList<KeyValuePair<string, double>> CostsOf(string itemId, int amount) => GetRecipeCosts(itemId, amount);

    protected override void InitializeInternal()
    {
        // The resolvers are made before the base initialises, so anything started there can
        // already ask for the multipliers; disposal runs in the reverse order for the same reason.
        _timeResolver = Container.Instantiate<WorkshopTimeReductionBonusResolver>();
        _inputResolver = Container.Instantiate<WorkshopBuildingInputAmountReductionBonusResolver>();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        _timeResolver = null;
        _inputResolver = null;
    }

    protected override void TickInternal(float deltaTime)
    {
        if (Model.RawLevel < 1)
            return;
        // Recomputed on every tick of a built workshop, so losing workers stops the queue where it
        // stands until enough are assigned again.
        WorkshopModel.IsWorking = WorkersSub.HasEnoughWorkers;
        if (WorkshopModel.IsWorking)
            QueueSub.Tick(deltaTime);
    }

    protected override void OfflineTickInternal(float realOfflineTime, float limitedOfflineTime)
    {
        // Staffing is checked once, as it is now, and decides for the whole limited time away.
        if (WorkersSub.HasEnoughWorkers)
            QueueSub.Tick(limitedOfflineTime);
    }

    protected override BuildingSaveModel CreatePersistentModel() => new WorkshopBuildingSaveModel();

    protected override void GeneratePersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel is not WorkshopBuildingSaveModel record)
            return;
        record.queue = QueueSub.Save();
        record.assignedWorkers = WorkersSub.Save();
        record.isWorkingOnJob = WorkshopModel.IsWorking;
    }

    protected override void LoadPersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel.As<WorkshopBuildingSaveModel>() is not { } record)
            return;
        QueueSub.Load(record.queue);
        WorkersSub.Load(record.assignedWorkers);
        // The saved flag holds until the next tick of a built workshop replaces it with the actual
        // staffing.
        WorkshopModel.IsWorking = record.isWorkingOnJob;
    }

    private WorkshopRecipeStaticModel? Recipe(string itemId) => WorkshopModel.WorkshopStaticModel.FindRecipeForItem(itemId);
}
