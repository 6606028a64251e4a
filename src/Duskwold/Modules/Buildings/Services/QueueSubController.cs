using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// Sub-queues that run in parallel, each making its items one unit after another. Time left over when a unit ends
/// goes to the next unit of the same sub-queue, so a long tick (a pause, the time away) makes every unit it covers.
/// </summary>
public sealed class QueueSubController(IQueueDataProvider data, IQueueEventsListener listener) : IQueueSubController
{
    private readonly List<List<QueueItemModel>> _subQueues = [];
    private readonly List<QueueItemModel> _items = [];
    private int _counter;

    public IReadOnlyList<QueueItemModel> QueueItems => _items;

    public int UsedSlots
    {
        get
        {
            long used = 0;
            foreach (var item in _items)
                used += (long)item.Amount * Math.Max(0, item.Slots);
            return (int)Math.Min(int.MaxValue, used);
        }
    }

    public int TotalSlots => data.GetMaxQueueSize();

    public float TotalTimeUnscaled
    {
        get
        {
            var longest = 0f;
            foreach (var sub in _subQueues)
                longest = Math.Max(longest, RemainingOf(sub));
            return longest * data.GetQueueTimeMultiplier();
        }
    }

    public void Initialize() => Resize();

    public int GetMaxSubQueues()
    {
        Resize();
        return _subQueues.Count;
    }

    public bool TryGetSubQueueActiveQueueItem(int subQueueIndex, [NotNullWhen(true)] out QueueItemModel? item)
    {
        item = subQueueIndex >= 0 && subQueueIndex < _subQueues.Count && _subQueues[subQueueIndex].Count > 0 ? _subQueues[subQueueIndex][0] : null;
        return item != null;
    }

    public int GetMaxQueueableAmount(string itemId)
    {
        var slots = data.GetItemRequiredSlots(itemId);
        if (slots < 1)
            return int.MaxValue;
        var free = Math.Max(0L, (long)TotalSlots - UsedSlots);
        return (int)Math.Min(int.MaxValue, free / slots);
    }

    public int AddToQueue(string itemId, int amount, Dictionary<string, double>? paidCosts = null)
    {
        if (amount <= 0)
            return 0;
        if (data.GetItemTotalTime(itemId) <= 0)
        {
            listener.OnItemProducedInstantly(itemId, amount);
            return amount;
        }
        amount = Math.Min(amount, GetMaxQueueableAmount(itemId));
        if (amount == 0)
            return 0;
        Resize();
        var shares = new int[_subQueues.Count];
        for (var unit = 0; unit < amount; unit++)
            shares[LeastLoaded(shares, itemId)]++;
        var total = data.GetItemTotalTime(itemId);
        for (var i = 0; i < shares.Length; i++)
        {
            if (shares[i] == 0)
                continue;
            var share = paidCosts?.ToDictionary(p => p.Key, p => p.Value * shares[i] / amount);
            if (!TryJoinLast(_subQueues[i], itemId, shares[i], share))
            {
                var item = new QueueItemModel(NextId(), itemId, shares[i], total, data.GetItemRequiredSlots(itemId), total) { PaidCosts = share, PaidAmount = share == null ? 0 : shares[i] };
                _subQueues[i].Add(item);
                _items.Add(item);
            }
        }
        listener.OnQueueMultipleItemsUpdated();
        return amount;
    }

    /// <summary>Units of the item the sub-queue ends with join that entry (with what they paid), so one line of the
    /// same item stays one entry; units paid the other way (an older save's entry) stay apart.</summary>
    private static bool TryJoinLast(List<QueueItemModel> sub, string itemId, int units, Dictionary<string, double>? paid)
    {
        if (sub.Count == 0 || sub[^1] is not { } last || last.ItemId != itemId || (last.PaidCosts == null) != (paid == null))
            return false;
        last.Amount += units;
        if (paid != null)
        {
            foreach (var (currency, value) in paid)
                last.PaidCosts![currency] = last.PaidCosts.GetValueOrDefault(currency) + value;
            last.PaidAmount += units;
        }
        return true;
    }

    public bool CancelQueueItem(string dynamicId)
    {
        foreach (var sub in _subQueues)
        {
            var item = sub.Find(i => i.DynamicId == dynamicId);
            if (item == null)
                continue;
            sub.Remove(item);
            _items.Remove(item);
            // the entries behind it spread again, so no sub-queue idles while another still holds waiting work
            Resize(forceBalance: true);
            listener.OnQueueItemCanceled(item);
            return true;
        }
        return false;
    }

    public void AccelerateQueue()
    {
        var accelerated = _items.ToList();
        foreach (var item in accelerated)
            listener.OnQueueItemCompleted(item);
        foreach (var sub in _subQueues)
            sub.Clear();
        _items.Clear();
        listener.OnQueueAccelerated(accelerated);
    }

    public void Tick(float deltaTime)
    {
        Resize();
        var multiplier = data.GetQueueTimeMultiplier();
        if (multiplier == 0 || _items.Count == 0)
            return;
        var step = deltaTime / multiplier;
        var emptied = false;
        var stillBusy = false;
        for (var s = 0; s < _subQueues.Count; s++)
        {
            var sub = _subQueues[s];
            if (sub.Count == 0)
                continue;
            Advance(sub, step);
            if (sub.Count == 0)
                emptied = true;
            else
                stillBusy = true;
        }
        if (emptied && !stillBusy)
            listener.OnQueueCompleted();
    }

    /// <summary>
    /// Spreads the queued units over the sub-queues now, for a queue that has just gained or lost one. With
    /// <paramref name="forceSplit"/> every entry is taken apart unit by unit, each placed on the then-shortest
    /// sub-queue (the first unit of an entry keeps its time left); each unit keeps its share of what its entry paid.
    /// </summary>
    public void ForceBalanceSubQueues(bool forceSplit)
    {
        Resize(forceBalance: true, forceSplit);
        listener.OnQueueMultipleItemsUpdated();
    }

    /// <summary>Every entry placed again, in queue order, each on the then-shortest sub-queue (whole, or unit by unit
    /// with <paramref name="split"/>).</summary>
    private void Balance(bool split)
    {
        foreach (var sub in _subQueues)
            sub.Clear();
        if (_subQueues.Count == 1)
            _subQueues[0].AddRange(_items);
        else if (split)
            Split();
        else
        {
            foreach (var item in _items)
                Shortest().Add(item);
        }
    }

    private void Split()
    {
        var entries = _items.ToList();
        _items.Clear();
        foreach (var entry in entries)
        {
            for (var unit = 0; unit < entry.Amount; unit++)
                PlaceUnit(entry, unit == 0 ? entry.RemainingTime : data.GetItemTotalTime(entry.ItemId));
        }
    }

    /// <summary>One unit of an entry on the shortest sub-queue, joining its last entry when that is the same item
    /// paid the same way.</summary>
    private void PlaceUnit(QueueItemModel entry, float remainingTime)
    {
        var sub = Shortest();
        var share = entry.PaidCosts == null || entry.PaidAmount <= 0 ? null : entry.PaidCosts.ToDictionary(p => p.Key, p => p.Value / entry.PaidAmount);
        if (TryJoinLast(sub, entry.ItemId, 1, share))
            return;
        var total = data.GetItemTotalTime(entry.ItemId);
        var item = new QueueItemModel(NextId(), entry.ItemId, 1, total, data.GetItemRequiredSlots(entry.ItemId), Math.Min(total, remainingTime)) { PaidCosts = share, PaidAmount = share == null ? 0 : 1 };
        sub.Add(item);
        _items.Add(item);
    }

    private List<QueueItemModel> Shortest()
    {
        var best = _subQueues[0];
        foreach (var sub in _subQueues)
        {
            if (RemainingOf(sub) < RemainingOf(best))
                best = sub;
        }
        return best;
    }

    public QueueSaveModel Save() => new()
    {
        items = _items.Select(i => new QueueItemSaveModel
        {
            itemId = i.ItemId,
            amount = i.Amount,
            remainingTime = i.RemainingTime,
            paidCosts = i.PaidCosts == null ? null : new Dictionary<string, double>(i.PaidCosts),
            paidAmount = i.PaidAmount,
        }).ToList(),
    };

    public void Load(QueueSaveModel? record)
    {
        foreach (var sub in _subQueues)
            sub.Clear();
        _items.Clear();
        Resize();
        if (record?.items == null)
            return;
        foreach (var saved in record.items)
        {
            // a row without its item names nothing to make
            if (saved == null || saved.amount <= 0 || string.IsNullOrEmpty(saved.itemId))
                continue;
            var total = data.GetItemTotalTime(saved.itemId);
            var item = new QueueItemModel(NextId(), saved.itemId, saved.amount, total, data.GetItemRequiredSlots(saved.itemId), Math.Min(total, saved.remainingTime))
            {
                PaidCosts = saved.paidCosts,
                PaidAmount = saved.paidAmount,
            };
            var target = _subQueues.OrderBy(RemainingOf).First();
            target.Add(item);
            _items.Add(item);
        }
    }

    public void Dispose()
    {
        _subQueues.Clear();
        _items.Clear();
    }

    private void Advance(List<QueueItemModel> sub, float step)
    {
        while (sub.Count > 0 && step > 0)
        {
            var item = sub[0];
            if (item.RemainingTime > step)
            {
                item.RemainingTime -= step;
                return;
            }
            step -= item.RemainingTime;
            item.Amount--;
            listener.OnItemProduced(item.ItemId);
            if (item.Amount > 0)
            {
                item.RemainingTime = item.TotalTime;
                listener.OnQueueItemUpdated(item);
                continue;
            }
            item.RemainingTime = 0;
            sub.RemoveAt(0);
            _items.Remove(item);
            listener.OnQueueItemCompleted(item);
        }
    }

    /// <summary>As many sub-queues as the owner wants now; when that number changed (or a balance is forced), the
    /// entries are spread over them again, so a new sub-queue takes waiting work at once and a lost one drops nothing.</summary>
    private void Resize(bool forceBalance = false, bool split = false)
    {
        var wanted = Math.Max(1, data.GetMaxSubQueues());
        var changed = _subQueues.Count != wanted;
        while (_subQueues.Count < wanted)
            _subQueues.Add([]);
        while (_subQueues.Count > wanted)
            _subQueues.RemoveAt(_subQueues.Count - 1);
        if (changed || forceBalance)
            Balance(split);
    }

    private int LeastLoaded(int[] shares, string itemId)
    {
        var unit = data.GetItemTotalTime(itemId);
        var best = 0;
        var bestLoad = float.MaxValue;
        for (var i = 0; i < _subQueues.Count; i++)
        {
            var load = RemainingOf(_subQueues[i]) + shares[i] * unit;
            if (load < bestLoad)
            {
                bestLoad = load;
                best = i;
            }
        }
        return best;
    }

    private static float RemainingOf(List<QueueItemModel> sub)
    {
        var total = 0f;
        foreach (var item in sub)
            total += item.RemainingTime + Math.Max(0, item.Amount - 1) * item.TotalTime;
        return total;
    }

    // at least four digits, never wrapping, so two entries of a long-lived queue cannot share an id
    private string NextId() => "QUEUE_ITEM_" + (_counter++).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
}
