namespace Duskwold.Modules.Castle.Domain;

/// <summary>Told when a room's tier is set (a step ended, a save loaded): the improvements and advisors it opens change.</summary>
public interface ICastleRoomObserver
{
    void OnRoomTierChanged(ICastleRoomController room);
}
