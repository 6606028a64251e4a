using Duskwold.Engine.Audio;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What a player does at a barracks. An id that is no barracks does nothing (and answers no callback).</summary>
public interface IRecruitmentUIService
{
    void TryAddToRecruitQueue(string buildingId, string unitId, int amount, Action<bool, eAddToQueueFailReason>? callback);

    void RemoveUnitFromQueue(string buildingId, string queueItemId);

    /// <summary>Pays gems and finishes the whole queue.</summary>
    void AccelerateQueue(string buildingId);

    /// <summary>The unit's clip for being recruited, from the units' sound table by the unit's own id (the battles
    /// look up by its family), so each rank may answer with a clip of its own; null where the table holds none.</summary>
    AudioClip? RecruitedClip(string unitId);
}
