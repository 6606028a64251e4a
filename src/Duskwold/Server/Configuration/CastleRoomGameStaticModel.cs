namespace Duskwold.Server.Configuration;

/// <summary>A castle room; its tiers are the room tier rows with its id. Table "castleRooms"; the field names are the row's JSON keys.</summary>
public class CastleRoomGameStaticModel
{
    public string id = "";
    public int initial_tier;
    public string room_type = "";
    public string localization_key = "";
    public int order;
    public bool can_assign_heroe;
}
