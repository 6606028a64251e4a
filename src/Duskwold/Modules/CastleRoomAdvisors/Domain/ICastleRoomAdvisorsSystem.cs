namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

/// <summary>The room advisors: the bonus a seated hero gives, by the room's tier and the hero's attribute.</summary>
public interface ICastleRoomAdvisorsSystem
{
    IEnumerable<ICastleRoomAdvisorController> Advisors { get; }

    void Initialize();

    ICastleRoomAdvisorController? Find(string id);

    IReadOnlyList<ICastleRoomAdvisorController> FindAdvisorsForRoom(string roomId);

    /// <summary>Drops the cached advisor bonus values, as after a load.</summary>
    void ClearBonusCache();
}
