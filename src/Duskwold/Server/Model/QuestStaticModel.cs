namespace Duskwold.Server.Model;

/// <summary>A quest row with parallel reward and goal arrays; the game's quests extend it.</summary>
public class QuestStaticModel
{
    public string id = "";
    public string tag = "";
    public bool resolved_at_server;
    public string[] reward_resource = [];
    public int[] reward_amount = [];
    public string[] goal_check = [];
    public string[] goal_context = [];
    public string[] goal_parameter = [];
    public int[] goal_value = [];
    public string reward_gacha = "";
    public string reward_chest = "";
    public int xp;
}
