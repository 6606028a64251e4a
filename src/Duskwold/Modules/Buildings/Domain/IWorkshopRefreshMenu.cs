/*
 * Each callback carries the workshop id, so a screen can tell whether the change concerns it.
 * Single-entry changes add the queue entry's id, while instant production passes only the item id.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A screen that shows a workshop's queue.</summary>
public interface IWorkshopRefreshMenu
{
    void OnWorkshopQueueMultipleItemsUpdated(string workshopId);

    void OnWorkshopQueueItemCompleted(string workshopId, string queueItemId, string itemId);

    void OnWorkshopQueueItemUpdated(string workshopId, string queueItemId, string itemId);

    void OnWorkshopQueueItemCanceled(string workshopId, string queueItemId, string itemId);

    void OnWorkshopQueueAccelerated(string workshopId);

    void OnWorkshopItemProducedInstantly(string workshopId, string itemId);
}
