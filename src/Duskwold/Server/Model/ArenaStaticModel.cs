namespace Duskwold.Server.Model;

/// <summary>An arena: its rating band and the gacha rolled on a win.</summary>
public class ArenaStaticModel
{
    public string id = "";
    public int min_elo;
    public int max_elo;
    public string gacha_on_win = "";
}
