namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What a production queue asks its owner.</summary>
public interface IQueueDataProvider
{
    int GetMaxSubQueues();

    /// <summary>Base seconds of one unit; 0 or less makes the item instant.</summary>
    float GetItemTotalTime(string itemId);

    float GetQueueTimeMultiplier();

    int GetItemRequiredSlots(string itemId);

    int GetMaxQueueSize();
}
