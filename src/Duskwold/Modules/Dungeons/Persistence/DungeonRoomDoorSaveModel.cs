/*
 * Saves a door room with the base room's fields alone; the costs are not among them.
 */
namespace Duskwold.Modules.Dungeons.Persistence;

public class DungeonRoomDoorSaveModel : DungeonRoomSaveModel
{
    public const string TypeTag = "DungeonRoomDoor";
}
