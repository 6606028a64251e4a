namespace Duskwold.Server.Configuration;

/// <summary>A dungeon blessing (battles_count -1 lasts for ever). Table "dungeonBlessings"; the field names are the row's JSON keys.</summary>
public class DungeonBlessingGameStaticModel
{
    public string id = "";
    public int battles_count;
    public string blessingType = "";
    public string blessingData = "";
    public string localization_key = "";
    public string icon = "";
}
