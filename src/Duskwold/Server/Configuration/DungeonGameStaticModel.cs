namespace Duskwold.Server.Configuration;

/// <summary>A dungeon: its layout, party size and look. Table "dungeons"; the field names are the row's JSON keys.</summary>
public class DungeonGameStaticModel
{
    public string id = "";
    public string layout = "";
    public int max_heroes_amount;
    public int min_mystery_rooms;
    public int max_mystery_rooms;
    public string localization_key = "";
    public string background_sprite = "";
    public string music_theme = "";
}
