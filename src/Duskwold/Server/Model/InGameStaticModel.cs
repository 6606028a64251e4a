namespace Duskwold.Server.Model;

/// <summary>A product bought with a game currency.</summary>
public class InGameStaticModel
{
    public string id = "";
    public string code = "";
    public string resource = "";
    public int amount;
    public List<string> resultResources = [];
    public List<int> amountResults = [];
    public string gacha = "";
    public string event_name = "";
}
