using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Acts on a building's queue: a workshop's add, and any queue's remove and finish now for gems.</summary>
public interface IQueueUIService
{
    /// <summary>Pays and queues; <paramref name="result"/> gets whether it was queued and why not.</summary>
    void TryAddToQueue(string buildingId, string itemId, int amount, Action<bool, eAddToQueueFailReason>? result);

    bool RemoveFromQueue(string buildingId, string dynamicId);

    void AccelerateQueue(string buildingId);
}
