namespace Duskwold.Server.Configuration;

/// <summary>A ranking tier of an event: its places and rewards. Table "rotatingEventsSoloRewards"; the field names are the row's JSON keys.</summary>
public class RankingTierGameStaticModel
{
    public string id = "";
    public string event_id = "";
    public List<int> position_range = [];
    public List<string> rewards = [];
    public string rank = "";
}
