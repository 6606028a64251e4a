/*
 * Each callback carries the building id, so a screen can tell whether the change concerns the
 * barracks it shows. Single-entry changes add the queue entry's id, while instant recruitment
 * passes only the unit id.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A screen that shows a barracks' queue.</summary>
public interface IRecruitmentRefreshMenu
{
    void OnRecruitmentQueueItemUpdated(string buildingId, string queueItemId, string unitId);

    void OnRecruitmentItemRemovedFromQueue(string buildingId, string queueItemId, string unitId);

    void OnRecruitmentQueueItemCanceled(string buildingId, string queueItemId, string unitId);

    void OnRecruitmentQueueAccelerated(string buildingId);

    void OnInstantRecruitment(string buildingId, string unitId);

    void OnRecruitmentQueueMultipleItemsUpdated(string buildingId);
}
