namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>The save document's part for the dungeons: one record per configured dungeon, inactive ones included.</summary>
public class DungeonsSystemSaveModel
{
    public List<DungeonSaveModel> dungeons = [];
}
