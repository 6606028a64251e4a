namespace Duskwold.Server.Configuration;

/// <summary>A map region that a city's village unlocks. Table "regionUnlocks"; the field names are the row's JSON keys.</summary>
public class DuskwoldRegionUnlockGameStaticModel
{
    public string id = "";
    public string city_id = "";
    public string icon = "";
}
