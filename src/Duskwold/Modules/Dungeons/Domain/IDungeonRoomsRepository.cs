/*
 * Gives the configured rooms, as a sequence or by id; Find accepts a null id and may answer null.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonRoomsRepository
{
    IEnumerable<IDungeonRoomStaticModel> StaticModels { get; }

    IDungeonRoomStaticModel? Find(string? id);
}
