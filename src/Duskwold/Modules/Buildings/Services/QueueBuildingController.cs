/*
 * Connects a building to its production queue and handles the money around it. The building
 * creates the queue in InitializeInternal and passes itself as both data source and listener, so
 * the queue asks it for times and sizes and reports progress back. TryAddPaid trims the request to
 * the free room, awaits the payment, queues the units and refunds those that no longer fit.
 * Subclasses supply prices, availability and the reactions to queue events.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// What workshops and barracks share: a production queue they answer and listen to, and the paid add. Each queued
/// item keeps what its units cost when they were paid: a cancel refunds that share of the units still queued, and
/// units the queue could no longer take once the payment was answered are refunded at once.
/// </summary>
public abstract class QueueBuildingController(BuildingModel model) : BuildingController(model), IQueueBuildingController, IQueueDataProvider,
    IQueueEventsListener
{
    [Inject] protected ICurrencyService Currencies = null!;
    [Inject] protected IBuildingsBonusService Bonuses = null!;
    [Inject] private ICurrencyPayCostsService _payCosts = null!;
    [Inject(Optional = true)] private GameCancellationTokenSource? _cancellation = null;

    private QueueSubController? _queue;
    /// <summary>
    /// True while a payment is awaited; a second add in that time is refused, so two requests
    /// cannot both count on the same room and money.
    /// </summary>
    private bool _paying;

    public IQueueSubController Queue => QueueSub;

    /// <summary>
    /// Throws before initialisation and after disposal, when there is no queue.
    /// </summary>
    protected QueueSubController QueueSub => _queue ?? throw new InvalidOperationException(Id + " is not initialised");

    /// <summary>The item type of refunds: "Buildings" for a workshop, "RotatingEvent" for a barracks.</summary>
    protected abstract string RefundItemType { get; }

    public abstract int GetMaxSubQueues();

    public abstract float GetItemTotalTime(string itemId);

    public abstract float GetQueueTimeMultiplier();

    public abstract int GetItemRequiredSlots(string itemId);

    /// <summary>
    /// An unbuilt building has no room. A missing size list or a size below 1 means no limit.
    /// </summary>
    public int GetMaxQueueSize()
    {
        if (!Model.IsBuilt)
            return 0;
        var sizes = QueueSizes;
        if (sizes.Count == 0)
            return int.MaxValue;
        // A tier beyond the list uses its last size: with sizes 5 and 10, tier index 4 gives 10.
        var size = sizes[Math.Clamp(Model.CurrentTierIndex, 0, sizes.Count - 1)];
        return size < 1 ? int.MaxValue : size;
    }

    public abstract void OnItemProduced(string itemId);

    public abstract void OnQueueItemCompleted(QueueItemModel item);

    public abstract void OnQueueItemUpdated(QueueItemModel item);

    public abstract void OnQueueMultipleItemsUpdated();

    public abstract void OnQueueAccelerated(IReadOnlyList<QueueItemModel> acceleratedItems);

    public abstract void OnItemProducedInstantly(string itemId, int amount);

    public abstract void OnQueueCompleted();

    public void OnQueueItemCanceled(QueueItemModel item)
    {
        // The refund is paid before the subclass hook runs, so the hook sees the currencies
        // already restored.
        foreach (var (currency, amount) in RefundOf(item, item.Amount))
            Currencies.Add(currency, amount, true, RefundItemType, item.ItemId);
        OnQueueItemCanceledInternal(item);
    }

    protected abstract IReadOnlyList<int> QueueSizes { get; }

    protected abstract bool IsItemAvailable(string itemId);

    protected abstract IReadOnlyList<KeyValuePair<string, double>> CostsOf(string itemId, int amount);

    protected abstract void OnQueueItemCanceledInternal(QueueItemModel item);

    /// <summary>Checks, pays and queues; the callback names the reason of a refusal.</summary>
    protected async System.Threading.Tasks.Task TryAddPaid(string itemId, int amount, Action<bool, eAddToQueueFailReason>? callback)
    {
        if (!IsItemAvailable(itemId) || amount < 1)
        {
            callback?.Invoke(false, eAddToQueueFailReason.Unknown);
            return;
        }
        // A request too large for the queue is cut rather than refused: 10 units with room for 4
        // become 4, and only those are priced and paid.
        amount = Math.Min(amount, QueueSub.GetMaxQueueableAmount(itemId));
        if (amount == 0)
        {
            callback?.Invoke(false, eAddToQueueFailReason.QueueFull);
            return;
        }
        if (_paying || !Currencies.CanAfford(CostsOf(itemId, amount)))
        {
            callback?.Invoke(false, eAddToQueueFailReason.Unknown);
            return;
        }
        var token = _cancellation?.Token ?? CancellationToken.None;
        var costs = CostsOf(itemId, amount);
        bool paid;
        _paying = true;
        try
        {
            paid = await _payCosts.PayCosts(costs, "RotatingEvent", itemId, token);
        }
        finally
        {
            // Cleared even when the payment throws or is cancelled; otherwise each later add would
            // be refused.
            _paying = false;
        }
        if (!paid)
        {
            // After a cancellation the caller gets no callback.
            if (!token.IsCancellationRequested)
                callback?.Invoke(false, eAddToQueueFailReason.Unknown);
            return;
        }
        // Cost rows that name the same currency are summed, as the dictionary holds one value per
        // currency.
        var paidCosts = new Dictionary<string, double>();
        foreach (var (currency, value) in costs)
            paidCosts[currency] = paidCosts.GetValueOrDefault(currency) + value;
        // The building may have been disposed during the await, so the field is read directly
        // instead of the throwing property; with no queue, 0 units are queued and the payment is
        // refunded.
        var queued = _queue == null ? 0 : _queue.AddToQueue(itemId, amount, paidCosts);
        if (queued < amount)
        {
            foreach (var (currency, value) in paidCosts)
            {
                // The unqueued share, rounded down: 100 paid for 3 units with 1 queued returns 66.
                var refund = Math.Floor(value * (amount - queued) / amount);
                if (refund > 0)
                    Currencies.Add(currency, refund, true, RefundItemType, itemId);
            }
        }
        // A partly queued request still counts as a success; QueueFull is reported only when no
        // unit went in.
        if (!token.IsCancellationRequested)
            callback?.Invoke(queued > 0, queued > 0 ? eAddToQueueFailReason.None : eAddToQueueFailReason.QueueFull);
    }

    protected override void InitializeInternal()
    {
        _queue = new QueueSubController(this, this);
        _queue.Initialize();
    }

    protected override void DisposeInternal()
    {
        _queue?.Dispose();
        _queue = null;
    }

    private IEnumerable<KeyValuePair<string, double>> RefundOf(QueueItemModel item, int units)
    {
        // An item without a payment record is refunded at the current price from CostsOf.
        if (item.PaidCosts == null || item.PaidAmount <= 0)
            return CostsOf(item.ItemId, units);
        // PaidAmount is the number of units paid for, while the item's Amount falls as units
        // finish: 90 paid for 3 units with 1 left returns 30. The Min keeps a refund from
        // exceeding what was paid.
        return item.PaidCosts
            .Select(p => new KeyValuePair<string, double>(p.Key, Math.Floor(p.Value * Math.Min(units, item.PaidAmount) / item.PaidAmount)))
            .Where(p => p.Value > 0)
            .ToList();
    }
}
