using System.Diagnostics.CodeAnalysis;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A production queue of parallel sub-queues with slot accounting.</summary>
public interface IQueueSubController
{
    /// <summary>Every entry of every sub-queue, in the order the entries were made or loaded.</summary>
    IReadOnlyList<QueueItemModel> QueueItems { get; }

    /// <summary>Slots the entries take: each entry's units times the slots one of its units needs.</summary>
    int UsedSlots { get; }

    /// <summary>The owner's size of the queue; <see cref="int.MaxValue"/> for a queue without a limit.</summary>
    int TotalSlots { get; }

    float TotalTimeUnscaled { get; }

    /// <summary>The number of parallel sub-queues (lanes) the queue runs now.</summary>
    int GetMaxSubQueues();

    /// <summary>The entry in production in a lane, when the lane has one.</summary>
    bool TryGetSubQueueActiveQueueItem(int subQueueIndex, [NotNullWhen(true)] out QueueItemModel? item);

    int GetMaxQueueableAmount(string itemId);

    bool CancelQueueItem(string dynamicId);

    void AccelerateQueue();

    /// <summary>Spreads the queued units over the sub-queues now; with <paramref name="forceSplit"/> entries are split unit by unit.</summary>
    void ForceBalanceSubQueues(bool forceSplit);
}
