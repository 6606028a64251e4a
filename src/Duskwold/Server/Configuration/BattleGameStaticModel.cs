namespace Duskwold.Server.Configuration;

/// <summary>A battle: the enemy army and its scene. Table "battles"; the field names are the row's JSON keys.</summary>
public class BattleGameStaticModel
{
    public string id = "";
    public List<string> enemy_units = [];
    public List<long> amounts = [];
    public int victory_points;
    public string visual_scene_id = "";
    public string battle_name = "";
    public int duration;
    public int max_heroes;
}
