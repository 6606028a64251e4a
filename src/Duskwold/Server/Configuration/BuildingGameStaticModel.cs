namespace Duskwold.Server.Configuration;

/// <summary>One building kind; its tiers are the tier rows with its id. Table "buildingsNew"; the field names are the row's JSON keys.</summary>
public class BuildingGameStaticModel
{
    public string id = "";
    public int initial_level;
    public string building_type = "";
    public string building_subtype = "";
    public string localization_key = "";
    public string unique_localization_key = "";
    public int action_time;
    public int order;
    public string resources_category = "";
}
