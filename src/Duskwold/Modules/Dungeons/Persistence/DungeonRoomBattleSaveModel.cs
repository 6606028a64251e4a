/*
 * Saves a battle room with the base room's fields alone, adding only a tag constant for its kind.
 */
namespace Duskwold.Modules.Dungeons.Persistence;

public class DungeonRoomBattleSaveModel : DungeonRoomSaveModel
{
    public const string TypeTag = "DungeonRoomBattle";
}
