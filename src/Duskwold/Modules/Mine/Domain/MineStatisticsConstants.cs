namespace Duskwold.Modules.Mine.Domain;

/// <summary>The quest statistics the mine writes.</summary>
public static class MineStatisticsConstants
{
    /// <summary>Dug-out cells, in the city and the global scope.</summary>
    public const string MINE_CLEAR_CELLS_COUNT = "MINE_CLEAR_CELLS_COUNT";

    /// <summary>Rows dug through, global.</summary>
    public const string MINE_ADVANCE_LEVELS = "MINE_ADVANCE_LEVELS";

    /// <summary>The depth reached, global.</summary>
    public const string REACH_MINE_LEVEL = "REACH_MINE_LEVEL";

    public const string MINE_PICKS_SPENT = "mine_picks_spent";
    public const string MINE_DRILLS_SPENT = "mine_drills_spent";
    public const string MINE_TNT_SPENT = "mine_tnt_spent";
}
