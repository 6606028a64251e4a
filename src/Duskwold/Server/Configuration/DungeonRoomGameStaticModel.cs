namespace Duskwold.Server.Configuration;

/// <summary>A dungeon room and its possible variants. Table "dungeonRooms"; the field names are the row's JSON keys.</summary>
public class DungeonRoomGameStaticModel
{
    public string id = "";
    public string chance = "";
    public List<string> room_type = [];
    public List<string> room_type_chance = [];
    public List<List<string>> room_content = [];
    public List<List<string>> room_rewards = [];
    public List<string> room_battle_scene = [];
    public List<string> localization = [];
}
