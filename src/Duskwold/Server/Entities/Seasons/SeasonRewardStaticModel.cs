namespace Duskwold.Server.Entities.Seasons;

/// <summary>What a place in a season's ranking earns: by score range, by position or by top percentage.</summary>
public class SeasonRewardStaticModel
{
    public string id = "";
    public int percent;
    public int position;
    public int min_elo;
    public int max_elo;
    public string[] resources = [];
    public int[] amounts = [];
    public string[] items = [];
    public int[] item_amounts = [];
    public string gacha = "";
    public string rank = "";
}
