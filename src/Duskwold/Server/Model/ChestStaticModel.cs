namespace Duskwold.Server.Model;

/// <summary>A framework chest definition: the spin it rolls and how long it takes to open.</summary>
public class ChestStaticModel
{
    public string id = "";
    public string gacha = "";
    public int time_to_open;
    public string icon = "";
    public string name = "";
}
