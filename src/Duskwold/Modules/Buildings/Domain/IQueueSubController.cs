using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A production queue of parallel sub-queues with slot accounting.</summary>
public interface IQueueSubController
{
    IReadOnlyList<QueueItemModel> Items { get; }

    int UsedSlots { get; }

    float TotalTimeUnscaled { get; }

    /// <summary>The number of parallel sub-queues (lanes) the queue runs now.</summary>
    int GetMaxSubQueues() => 1;

    /// <summary>The entry in production in a lane, when the lane has one.</summary>
    bool TryGetSubQueueActiveQueueItem(int subQueueIndex, [NotNullWhen(true)] out QueueItemModel? item)
    {
        item = subQueueIndex == 0 ? Items.FirstOrDefault() : null;
        return item != null;
    }

    int GetMaxQueueableAmount(string itemId);

    /// <summary>Queues up to <paramref name="amount"/> units; the answer is the number of units queued (or made at once).</summary>
    int AddToQueue(string itemId, int amount, Dictionary<string, double>? paidCosts = null);

    bool CancelQueueItem(string dynamicId);

    void AccelerateQueue();

    void Tick(float deltaTime);

    /// <summary>Spreads the queued units over the sub-queues now; with <paramref name="forceSplit"/> entries are split unit by unit.</summary>
    void ForceBalanceSubQueues(bool forceSplit);

    QueueSaveModel Save();

    void Load(QueueSaveModel? record);
}
