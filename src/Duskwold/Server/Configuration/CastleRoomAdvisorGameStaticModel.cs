namespace Duskwold.Server.Configuration;

/// <summary>The advisor slot of a castle room and its bonus per level. Table "castleRoomAdvisors"; the field names are the row's JSON keys.</summary>
public class CastleRoomAdvisorGameStaticModel
{
    public string id = "";
    public string room_id = "";
    public string attribute = "";
    public string bonus_type = "";
    public string bonus_target = "";
    public string bonus_target_type = "";
    public List<int> required_attribute = [];
    public List<int> required_tier = [];
    public List<float> bonus = [];
    public string localization_key = "";
}
