using Newtonsoft.Json;

namespace Duskwold.Server.Configuration;

/// <summary>A battle: the enemy army and its scene. Table "battles"; a field's JSON key is its name unless it names another (the table's three camel-case keys).</summary>
public class BattleGameStaticModel
{
    public string id = "";
    [JsonProperty("enemyUnits")] public List<string> enemy_units = [];
    public List<long> amounts = [];
    [JsonProperty("victoryPoints")] public int victory_points;
    [JsonProperty("visualSceneId")] public string visual_scene_id = "";
    public string battle_name = "";
    public int duration;
    public int max_heroes;
}
