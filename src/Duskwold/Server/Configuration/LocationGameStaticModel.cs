namespace Duskwold.Server.Configuration;

/// <summary>A location of the world map. Table "locations"; the field names are the row's JSON keys.</summary>
public class LocationGameStaticModel
{
    public string id = "";
    public string icon = "";
}
