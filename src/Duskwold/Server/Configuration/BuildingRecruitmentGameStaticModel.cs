namespace Duskwold.Server.Configuration;

/// <summary>The units a recruitment subtype trains and its queue sizes. Table "buildingRecruitments"; the field names are the row's JSON keys.</summary>
public class BuildingRecruitmentGameStaticModel
{
    public string id = "";
    public List<string> output_ids = [];
    public List<int> required_tiers = [];
    public List<int> queue_size = [];
}
