namespace Duskwold.Server.Configuration;

/// <summary>The cost and build time of raising a room to a tier. Table "castleRoomTiers"; the field names are the row's JSON keys.</summary>
public class CastleRoomTierGameStaticModel
{
    public string id = "";
    public int tier;
    public string room_id = "";
    public List<string> build_resources = [];
    public List<int> build_costs = [];
    public int build_time;
    public float expected_city_progress;
}
