/*
 * Lets a queue report progress without knowing its owner, which answers the queue's own questions
 * through IQueueDataProvider.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What a production queue reports to its owner.</summary>
public interface IQueueEventsListener
{
    void OnItemProduced(string itemId);

    void OnQueueItemCompleted(QueueItemModel item);

    void OnQueueItemUpdated(QueueItemModel item);

    void OnQueueMultipleItemsUpdated();

    void OnQueueItemCanceled(QueueItemModel item);

    void OnQueueAccelerated(IReadOnlyList<QueueItemModel> acceleratedItems);

    /// <summary>
    /// Reports a whole amount in one call, whereas OnItemProduced carries no amount.
    /// </summary>
    void OnItemProducedInstantly(string itemId, int amount);

    void OnQueueCompleted();
}
