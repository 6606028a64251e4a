namespace Duskwold.Server.Configuration;

/// <summary>What a converter subtype consumes and makes per cycle. Table "buildingConverters"; the field names are the row's JSON keys.</summary>
public class BuildingConverterGameStaticModel
{
    public string id = "";
    public List<string> input_resources = [];
    public List<int> input_amounts = [];
    public string output_resource = "";
    public int output_base_amount;
    public int bonus_per_level;
    public List<string> secondary_output = [];
    public List<int> secondary_output_amount = [];
}
