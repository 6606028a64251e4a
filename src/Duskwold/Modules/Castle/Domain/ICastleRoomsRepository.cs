/*
 * Gives read access to the castle's static room definitions, where a lookup can come back null.
 */
namespace Duskwold.Modules.Castle.Domain;

public interface ICastleRoomsRepository
{
    IEnumerable<ICastleRoomStaticModel> StaticModels { get; }

    ICastleRoomStaticModel? Find(string? id);
}
