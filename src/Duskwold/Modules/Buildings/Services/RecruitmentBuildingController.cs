/*
 * Turns the shared queue building into one that trains units. A request enters through
 * TryAddToRecruitQueue and goes to the inherited paid add, while this class supplies the base with
 * unlock state, costs, times and slots for each unit. Units that come out are handed to the
 * recruit service, and the queue's callbacks become recruitment events carrying the building's id.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>A barracks: trains the units its tier unlocks, whenever it is built; trained units join the army.</summary>
public sealed class RecruitmentBuildingController(RecruitmentModel model) : QueueBuildingController(model), IRecruitmentBuildingController
{
    [Inject] private IBuildingsRecruitService _recruit = null!;

    public RecruitmentModel RecruitmentModel { get; } = model;

    protected override string RefundItemType => "RotatingEvent";

    protected override IReadOnlyList<int> QueueSizes => RecruitmentModel.RecruitmentStaticModel.QueueSize;

    /// <summary>
    /// The tier index counts from zero and RequiredTier from one, hence the added 1: a unit with
    /// RequiredTier 3 opens at index 2. An id without a static model counts as locked.
    /// </summary>
    public bool IsUnlocked(string unitId) =>
        RecruitmentModel.RecruitmentStaticModel.FindUnitStaticModel(unitId) is { } unit && RecruitmentModel.CurrentTierIndex + 1 >= unit.RequiredTier;

    public Task TryAddToRecruitQueue(string unitId, int amount, Action<bool, eAddToQueueFailReason>? callback) => TryAddPaid(unitId, amount, callback);

    public IReadOnlyList<KeyValuePair<string, double>> GetRecruitmentCosts(string unitId, int amount)
    {
        // An unknown unit gives an empty list before the service is asked, so an empty result does
        // not mean the unit can be trained; IsUnlocked decides that.
        if (RecruitmentModel.RecruitmentStaticModel.FindUnitStaticModel(unitId) == null)
            return [];
        // The base costs are for one unit and scale linearly without rounding: 20 a unit for 3
        // units gives 60.
        return _recruit.GetBaseRecruitmentCosts(unitId).Select(c => new KeyValuePair<string, double>(c.Key, c.Value * amount)).ToList();
    }

    public override int GetMaxSubQueues() => 1 + Bonuses.GetRecruitmentExtraSubQueues(Id);

    public override float GetItemTotalTime(string itemId) => _recruit.GetRecruitTime(itemId);

    public override float GetQueueTimeMultiplier() => 1f;

    public override int GetItemRequiredSlots(string itemId) => _recruit.GetRecruitSlots(itemId);

    public override void OnItemProduced(string itemId) => _recruit.Recruit(itemId, 1);

    public override void OnQueueItemCompleted(QueueItemModel item) => EventsListener.OnRecruitmentQueueItemCompleted(Id, item.DynamicId, item.ItemId);

    public override void OnQueueItemUpdated(QueueItemModel item) => EventsListener.OnRecruitmentQueueItemUpdated(Id, item.DynamicId, item.ItemId);

    public override void OnQueueMultipleItemsUpdated() => EventsListener.OnRecruitmentQueueMultipleItemsUpdated(Id);

    public override void OnQueueAccelerated(IReadOnlyList<QueueItemModel> acceleratedItems)
    {
        // Each accelerated entry still holds its whole remaining amount, so it is recruited in one
        // call, and the event follows once all entries are handed over.
        foreach (var item in acceleratedItems)
            _recruit.Recruit(item.ItemId, item.Amount);
        EventsListener.OnRecruitmentQueueAccelerated(Id);
    }

    public override void OnItemProducedInstantly(string itemId, int amount)
    {
        _recruit.Recruit(itemId, amount);
        EventsListener.OnRecruitmentItemProducedInstantly(Id, itemId);
    }

    public override void OnQueueCompleted() => EventsListener.OnRecruitmentQueueCompleted(this);

    protected override void OnQueueItemCanceledInternal(QueueItemModel item) => EventsListener.OnRecruitmentQueueItemCanceled(Id, item.DynamicId, item.ItemId);

    protected override bool IsItemAvailable(string itemId) => IsUnlocked(itemId);

    protected override IReadOnlyList<KeyValuePair<string, double>> CostsOf(string itemId, int amount) => GetRecruitmentCosts(itemId, amount);

    protected override void TickInternal(float deltaTime)
    {
        // Training asks only for a level above zero; unlike a workshop there is no worker check.
        if (Model.RawLevel > 0)
            QueueSub.Tick(deltaTime);
    }

    /// <summary>
    /// The queue advances by the limited time, not by the real time away.
    /// </summary>
    protected override void OfflineTickInternal(float realOfflineTime, float limitedOfflineTime) => QueueSub.Tick(limitedOfflineTime);

    protected override BuildingSaveModel CreatePersistentModel() => new RecruitmentBuildingSaveModel();

    protected override void GeneratePersistentModelInternal(BuildingSaveModel saveModel)
    {
        if (saveModel is RecruitmentBuildingSaveModel record)
            record.queue = QueueSub.Save();
    }

    protected override void LoadPersistentModelInternal(BuildingSaveModel saveModel)
    {
        var record = saveModel.As<RecruitmentBuildingSaveModel>();
        if (record == null)
            return;
        // A non-empty items list wins over the queue field: its entries are mapped to queue items,
        // with unitId as itemId, and the return keeps record.queue from being loaded on top of
        // them.
        if (record.items is { Count: > 0 } items)
        {
            QueueSub.Load(new QueueSaveModel
            {
                items = items.Select(i => new QueueItemSaveModel { itemId = i.unitId, amount = i.amount, remainingTime = i.remainingTime }).ToList(),
            });
            return;
        }
        QueueSub.Load(record.queue);
    }
}
