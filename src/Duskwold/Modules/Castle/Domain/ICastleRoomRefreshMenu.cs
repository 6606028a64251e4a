namespace Duskwold.Modules.Castle.Domain;

/// <summary>An open screen that follows the castle rooms' builds: a room's timed tier step starting and ending.</summary>
public interface ICastleRoomRefreshMenu
{
    void OnRoomLevelUpStarted(string roomId);

    void OnRoomLeveledUp(string roomId);
}
