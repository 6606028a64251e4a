/*
 * Turns each building callback into its method name, appended to one list in the order the calls
 * arrive. A test passes an instance as the listener, runs some building code, then reads Names for
 * the order or Count for how often an event came. The arguments are dropped, so this tells that
 * something happened, not to which building or item.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Writes down the buildings' events by name.</summary>
public sealed class RecordingEvents : IBuildingsEventsListener
{
    /// <summary>
    /// Grows for the life of the instance. A test that cares only about a later step has to clear
    /// it or compare counts before and after.
    /// </summary>
    public List<string> Names { get; } = [];

    /// <summary>
    /// Matches the whole name, case included, and gives 0 for an event that never came. A misspelt
    /// name also gives 0, so nameof is the better argument where a test expects none.
    /// </summary>
    public int Count(string name) => Names.Count(n => n == name);

    public void OnBuildingTimedLevelUpStarted(IBuildingController controller) => Names.Add(nameof(OnBuildingTimedLevelUpStarted));
    /// <summary>
    /// Timed, instant and accelerated level-ups leave the same name, because neither flag is kept.
    /// </summary>
    public void OnBuildingLevelUp(IBuildingController controller, bool isTimedLevelUp, bool hasBeenAccelerated) => Names.Add(nameof(OnBuildingLevelUp));
    public void OnBuildingStartedWorking(IBuildingController building) => Names.Add(nameof(OnBuildingStartedWorking));
    public void OnBuildingPausedWorking(IBuildingController building) => Names.Add(nameof(OnBuildingPausedWorking));
    public void OnWorkCompleted() => Names.Add(nameof(OnWorkCompleted));
    public void OnStoredInputResourcesAdded() => Names.Add(nameof(OnStoredInputResourcesAdded));
    public void OnStoredInputResourceConverted() => Names.Add(nameof(OnStoredInputResourceConverted));
    public void OnWonderStorageCleared(string wonderId) => Names.Add(nameof(OnWonderStorageCleared));
    public void OnResourceAddedToWonderStorage(string wonderId, string resourceType, double amount) => Names.Add(nameof(OnResourceAddedToWonderStorage));
    public void OnWorkerAssigned(IBuildingController building) => Names.Add(nameof(OnWorkerAssigned));
    public void OnWorkerFreed(IBuildingController building) => Names.Add(nameof(OnWorkerFreed));
    public void OnBuildingsLoaded(IEnumerable<IBuildingController> buildings) => Names.Add(nameof(OnBuildingsLoaded));
    /// <summary>
    /// Recruitment and workshop queues report through separate methods, so their names stay
    /// distinct even when both kinds of building run in one test.
    /// </summary>
    public void OnRecruitmentQueueItemUpdated(string buildingId, string dynamicId, string itemId) => Names.Add(nameof(OnRecruitmentQueueItemUpdated));
    public void OnRecruitmentQueueItemCompleted(string buildingId, string dynamicId, string itemId) => Names.Add(nameof(OnRecruitmentQueueItemCompleted));
    public void OnRecruitmentQueueItemCanceled(string buildingId, string dynamicId, string itemId) => Names.Add(nameof(OnRecruitmentQueueItemCanceled));
    public void OnRecruitmentQueueAccelerated(string buildingId) => Names.Add(nameof(OnRecruitmentQueueAccelerated));
    public void OnRecruitmentItemProducedInstantly(string buildingId, string itemId) => Names.Add(nameof(OnRecruitmentItemProducedInstantly));
    public void OnRecruitmentQueueMultipleItemsUpdated(string buildingId) => Names.Add(nameof(OnRecruitmentQueueMultipleItemsUpdated));
    public void OnRecruitmentQueueCompleted(IBuildingController building) => Names.Add(nameof(OnRecruitmentQueueCompleted));
    public void OnWorkshopQueueMultipleItemsUpdated(string buildingId) => Names.Add(nameof(OnWorkshopQueueMultipleItemsUpdated));
    public void OnWorkshopQueueItemCompleted(string buildingId, string dynamicId, string itemId) => Names.Add(nameof(OnWorkshopQueueItemCompleted));
    public void OnWorkshopQueueItemUpdated(string buildingId, string dynamicId, string itemId) => Names.Add(nameof(OnWorkshopQueueItemUpdated));
    public void OnWorkshopQueueItemCanceled(string buildingId, string dynamicId, string itemId) => Names.Add(nameof(OnWorkshopQueueItemCanceled));
    public void OnWorkshopQueueAccelerated(string buildingId) => Names.Add(nameof(OnWorkshopQueueAccelerated));
    public void OnWorkshopItemProducedInstantly(string buildingId, string itemId) => Names.Add(nameof(OnWorkshopItemProducedInstantly));
    public void OnWorkshopQueueCompleted(IBuildingController building) => Names.Add(nameof(OnWorkshopQueueCompleted));
}
