/*
 * Carries building events outward as one-way calls: no method returns a value, so a listener
 * cannot refuse or alter what happened. Level and work events pass the controller, while most
 * queue events pass only ids. Recruitment and workshop queues have parallel sets of calls, so a
 * change to one set usually concerns the other.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the buildings tell the rest of the game (screens, statistics, quests, notifications, saving).</summary>
public interface IBuildingsEventsListener
{
    void OnBuildingTimedLevelUpStarted(IBuildingController controller);

    /// <summary>
    /// The two flags let a listener tell a step finished by a build job from one taken at once, and
    /// an accelerated one from one that was not.
    /// </summary>
    void OnBuildingLevelUp(IBuildingController controller, bool isTimedLevelUp, bool hasBeenAccelerated);

    void OnBuildingStartedWorking(IBuildingController building);

    void OnBuildingPausedWorking(IBuildingController building);

    void OnWorkCompleted();

    void OnStoredInputResourcesAdded();

    void OnStoredInputResourceConverted();

    void OnWonderStorageCleared(string wonderId);

    void OnResourceAddedToWonderStorage(string wonderId, string resourceType, double amount);

    void OnWorkerAssigned(IBuildingController building);

    void OnWorkerFreed(IBuildingController building);

    void OnBuildingsLoaded(IEnumerable<IBuildingController> buildings);

    /// <summary>
    /// The dynamic id names the queue entry, as in IQueueSubController.CancelQueueItem; the item id
    /// names what is being made, so several entries can share it.
    /// </summary>
    void OnRecruitmentQueueItemUpdated(string buildingId, string dynamicId, string itemId);

    void OnRecruitmentQueueItemCompleted(string buildingId, string dynamicId, string itemId);

    void OnRecruitmentQueueItemCanceled(string buildingId, string dynamicId, string itemId);

    void OnRecruitmentQueueAccelerated(string buildingId);

    void OnRecruitmentItemProducedInstantly(string buildingId, string itemId);

    /// <summary>
    /// Carries no entry ids, so a listener has to reread the queue.
    /// </summary>
    void OnRecruitmentQueueMultipleItemsUpdated(string buildingId);

    void OnRecruitmentQueueCompleted(IBuildingController building);

    void OnWorkshopQueueMultipleItemsUpdated(string buildingId);

    void OnWorkshopQueueItemCompleted(string buildingId, string dynamicId, string itemId);

    void OnWorkshopQueueItemUpdated(string buildingId, string dynamicId, string itemId);

    void OnWorkshopQueueItemCanceled(string buildingId, string dynamicId, string itemId);

    void OnWorkshopQueueAccelerated(string buildingId);

    void OnWorkshopItemProducedInstantly(string buildingId, string itemId);

    void OnWorkshopQueueCompleted(IBuildingController building);
}
