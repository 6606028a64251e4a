using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

/// <summary>The room advisors: the bonus a seated hero gives, by the room's tier and the hero's attribute.</summary>
public interface ICastleRoomAdvisorsSystem
{
    IEnumerable<ICastleRoomAdvisorController> Advisors { get; }

    void Initialize();

    void Dispose();

    ICastleRoomAdvisorController? Find(string id);

    IReadOnlyList<ICastleRoomAdvisorController> FindAdvisorsForRoom(string roomId);

    IReadOnlyList<ICastleRoomAdvisorController> GetAdvisorsForTypeAndTarget(eBonusType bonusType, string target);

    float GetTotalAdvisorsValue(eBonusType bonusType, string target);

    /// <summary>Drops the cached advisor bonus values, as after a load.</summary>
    void ClearBonusCache();

    void ClearCachedBonusValueForRoomId(string roomId);
}
