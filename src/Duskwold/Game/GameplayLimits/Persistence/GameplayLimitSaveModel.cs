/*
 * One limit's saved daily count, matched to its row by id on load.
 */
namespace Duskwold.Game.GameplayLimits.Persistence;

public class GameplayLimitSaveModel
{
    public string id = "";
    public int dailyCounter;
}
