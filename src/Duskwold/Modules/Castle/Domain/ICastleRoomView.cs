namespace Duskwold.Modules.Castle.Domain;

/// <summary>A castle room as it stands in the castle's scene, on its scene object.</summary>
public interface ICastleRoomView
{
    string RoomId { get; }
}
