
namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>An open screen that redraws when a run changes.</summary>
public interface IDungeonRefreshMenu
{
    void OnRoomStarted(string dungeonId, string roomId, eDungeonRoomType roomType);

    void OnRoomCompleted(string dungeonId, string roomId, eDungeonRoomType roomType);

    void OnBlessingActivated(string dungeonId, string blessingId);
}
