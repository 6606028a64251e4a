namespace Duskwold.Server.Model;

/// <summary>A quest group row; the game's quest groups extend it.</summary>
public class QuestGroupStaticModel
{
    public string id = "";
    public string type = "";
    public bool enabled;
    public string city = "";
    public int start_date;
    public int end_date;
    public bool active_on_register;
    public int active_quests;
    public string manager = "";
    public string[] quests = [];
    public string manager_parameter = "";
}
