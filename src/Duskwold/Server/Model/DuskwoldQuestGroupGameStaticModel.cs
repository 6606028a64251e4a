namespace Duskwold.Server.Model;

/// <summary>The game's quest group row: the framework row plus the group's completion reward.</summary>
public class DuskwoldQuestGroupGameStaticModel : QuestGroupStaticModel
{
    public List<string> reward_type = [];
    public List<int> reward_amount = [];
}
