namespace Duskwold.Server.Configuration;

/// <summary>A requirement that gates an owner at a level. Table "requirements"; the field names are the row's JSON keys.</summary>
public class RequirementGameStaticModel
{
    public string id = "";
    public string owner_id = "";
    public string owner_type = "";
    public int owner_level;
    public string required_id = "";
    public string required_type = "";
    public int required_level;
}
