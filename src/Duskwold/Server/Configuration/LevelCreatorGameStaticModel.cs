namespace Duskwold.Server.Configuration;

/// <summary>How dig levels are generated per level range. Table "levelCreators"; the field names are the row's JSON keys.</summary>
public class LevelCreatorGameStaticModel
{
    public List<int> level_ranges = [];
    public List<List<int>> difficulties_by_level = [];
    public List<string> reward_types = [];
    public List<List<int>> min_reward_by_level = [];
    public List<List<int>> max_reward_by_level = [];
    public List<List<int>> max_cell_reward_count_by_level = [];
}
