namespace Duskwold.Modules.Castle.Domain;

/// <summary>Unlock requirements of a castle room's next tier.</summary>
public interface ICastleRequirementsService
{
    bool HasPendingRequirements(ICastleRoomController room);
}
