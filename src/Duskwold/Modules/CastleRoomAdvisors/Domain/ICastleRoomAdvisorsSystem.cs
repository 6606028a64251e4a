namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

public interface ICastleRoomAdvisorsSystem
{
    /// <summary>Drops the cached advisor bonus values, as after a load.</summary>
    void ClearBonusCache();
}
