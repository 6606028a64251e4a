namespace Duskwold.Server.Configuration;

/// <summary>What a producer subtype makes per cycle. Table "buildingProducers"; the field names are the row's JSON keys.</summary>
public class BuildingProducerGameStaticModel
{
    public string id = "";
    public string resource = "";
    public int base_amount;
    public int bonus_per_level;
    public List<string> secondary_output = [];
    public List<int> secondary_output_amount = [];
}
