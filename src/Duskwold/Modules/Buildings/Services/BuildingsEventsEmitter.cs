using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The buildings' events as the game hears them. What changes the player's progress asks for a save: a build job
/// starting or ending, and every change of a workshop or barracks queue. The screens, statistics, quests and
/// notifications that also listen are not built yet; they hook in here.
/// </summary>
public sealed class BuildingsEventsEmitter : IBuildingsEventsListener
{
    [Inject(Optional = true)] private ISaveService? _save = null;

    public void OnBuildingTimedLevelUpStarted(IBuildingController controller) => RequestSave();

    public void OnBuildingLevelUp(IBuildingController controller, bool isTimedLevelUp, bool hasBeenAccelerated)
    {
        if (isTimedLevelUp)
            RequestSave();
    }

    public void OnBuildingStartedWorking(IBuildingController building)
    {
    }

    public void OnBuildingPausedWorking(IBuildingController building)
    {
    }

    public void OnWorkCompleted()
    {
    }

    public void OnStoredInputResourcesAdded()
    {
    }

    public void OnStoredInputResourceConverted()
    {
    }

    public void OnWonderStorageCleared(string wonderId)
    {
    }

    public void OnResourceAddedToWonderStorage(string wonderId, string resourceType, double amount)
    {
    }

    public void OnWorkerAssigned(IBuildingController building)
    {
    }

    public void OnWorkerFreed(IBuildingController building)
    {
    }

    public void OnBuildingsLoaded(IEnumerable<IBuildingController> buildings)
    {
    }

    public void OnRecruitmentQueueItemUpdated(string buildingId, string dynamicId, string itemId) => RequestSave();

    public void OnRecruitmentQueueItemCompleted(string buildingId, string dynamicId, string itemId) => RequestSave();

    public void OnRecruitmentQueueItemCanceled(string buildingId, string dynamicId, string itemId) => RequestSave();

    public void OnRecruitmentQueueAccelerated(string buildingId) => RequestSave();

    public void OnRecruitmentItemProducedInstantly(string buildingId, string itemId) => RequestSave();

    public void OnRecruitmentQueueMultipleItemsUpdated(string buildingId) => RequestSave();

    public void OnRecruitmentQueueCompleted(IBuildingController building) => RequestSave();

    public void OnWorkshopQueueMultipleItemsUpdated(string buildingId) => RequestSave();

    public void OnWorkshopQueueItemCompleted(string buildingId, string dynamicId, string itemId) => RequestSave();

    public void OnWorkshopQueueItemUpdated(string buildingId, string dynamicId, string itemId) => RequestSave();

    public void OnWorkshopQueueItemCanceled(string buildingId, string dynamicId, string itemId) => RequestSave();

    public void OnWorkshopQueueAccelerated(string buildingId) => RequestSave();

    public void OnWorkshopItemProducedInstantly(string buildingId, string itemId) => RequestSave();

    public void OnWorkshopQueueCompleted(IBuildingController building) => RequestSave();

    private void RequestSave() => _save?.Save();
}
