namespace Duskwold.Server.Configuration;

/// <summary>The recipes of a workshop subtype and its queue sizes per tier. Table "buildingWorkshops"; the field names are the row's JSON keys.</summary>
public class BuildingWorkshopGameStaticModel
{
    public string id = "";
    public List<string> recipes = [];
    public List<int> queue_size_by_tier = [];
}
