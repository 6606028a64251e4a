namespace Duskwold.Server.Entities.Seasons;

/// <summary>A ranked competition that repeats every day, week or month, optionally opened by a pre-season.</summary>
public class SeasonStaticModel
{
    public string id = "";
    public string mode = "";
    public bool elo_reduction;
    public string prizes_prefix = "";
    public string[] ranking_names = [];
    public string start = "";
    public int[] ignore_week_days = [];
    public string language_key = "";
    public bool delete_ranking;
    public int elo_base;
    public float elo_reduce;
    public int pre_season_duration;
}
