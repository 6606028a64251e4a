/*
 * Carries out a barracks' actions by looking the building up and handing the work to its
 * controller, its queue or the shared queue service. An id that is no barracks leads to no action.
 */
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A barracks' actions; finishing for gems is the queues' shared payment, which prices the queue again at payment.</summary>
public sealed class RecruitmentUIService : IRecruitmentUIService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IQueueUIService _queues = null!;
    [Inject(Optional = true)] private UnitsSounds? _unitSounds = null;

    /// <summary>
    /// The returned value is dropped, so the outcome reaches the caller through the callback given
    /// to the barracks.
    /// </summary>
    public void TryAddToRecruitQueue(string buildingId, string unitId, int amount, Action<bool, eAddToQueueFailReason>? callback)
    {
        if (Find(buildingId) is { } barracks)
        {
            _ = barracks.TryAddToRecruitQueue(unitId, amount, callback);
        }
    }

    public void RemoveUnitFromQueue(string buildingId, string queueItemId) => Find(buildingId)?.Queue.CancelQueueItem(queueItemId);

    /// <summary>
    /// The shared service accepts a workshop as well, so this check keeps the call to barracks.
    /// </summary>
    public void AccelerateQueue(string buildingId)
    {
        if (Find(buildingId) != null)
        {
            _queues.AccelerateQueue(buildingId);
        }
    }

    public AudioClip? RecruitedClip(string unitId) => _unitSounds?.GetClip(unitId, EUnitAudioEvent.Recruited);

    private IRecruitmentBuildingController? Find(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IRecruitmentBuildingController : null;
}
