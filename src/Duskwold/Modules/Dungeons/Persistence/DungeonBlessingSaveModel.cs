namespace Duskwold.Modules.Dungeons.Persistence;

public class DungeonBlessingSaveModel
{
    public string id = "";
    public string uniqueId = "";

    /// <summary>−1 for a blessing that lasts the whole run.</summary>
    public int battlesLeft;
}
