namespace Duskwold.Server.Configuration;

/// <summary>A path of chests in order. Table "chestPaths"; the field names are the row's JSON keys.</summary>
public class ChestPathGameStaticModel
{
    public string id = "";
    public List<string> chests = [];
}
