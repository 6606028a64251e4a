using System.Diagnostics.CodeAnalysis;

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

    bool CancelQueueItem(string dynamicId);

    void AccelerateQueue();

    /// <summary>Spreads the queued units over the sub-queues now; with <paramref name="forceSplit"/> entries are split unit by unit.</summary>
    void ForceBalanceSubQueues(bool forceSplit);
}
