namespace Duskwold.Server.Configuration;

/// <summary>One workshop recipe. Table "buildingWorkshopRecipes"; the field names are the row's JSON keys.</summary>
public class BuildingWorkshopRecipeGameStaticModel
{
    public string id = "";
    public int required_tier;
    public int queue_slots;
    public string duration = "";
    public List<string> input = [];
    public List<int> input_amount = [];
    public string output = "";
    public int output_amount;
    public string localization = "";
}
