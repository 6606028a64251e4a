namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A barracks: trains units in its queue whenever it is built.</summary>
public interface IRecruitmentBuildingController : IQueueBuildingController
{
    RecruitmentModel RecruitmentModel { get; }

    bool IsUnlocked(string unitId);

    Task TryAddToRecruitQueue(string unitId, int amount, Action<bool, eAddToQueueFailReason>? callback);

    IReadOnlyList<KeyValuePair<string, double>> GetRecruitmentCosts(string unitId, int amount);
}
