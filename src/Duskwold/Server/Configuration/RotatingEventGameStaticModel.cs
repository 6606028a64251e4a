namespace Duskwold.Server.Configuration;

/// <summary>A rotating event template: its city, reward tracks, battles and rankings. Table "rotatingEvents"; the field names are the row's JSON keys.</summary>
public class RotatingEventGameStaticModel
{
    public string id = "";
    public string city_id = "";
    public List<string> rewards = [];
    public List<string> premium_rewards = [];
    public List<int> progress_goals = [];
    public List<string> battles = [];
    public string final_premium_research_reward = "";
    public bool solo_ranking;
    public bool country_ranking;
    public List<string> solo_ranking_reward_tiers = [];
    public string event_type = "";
    public string banner_icon = "";
}
