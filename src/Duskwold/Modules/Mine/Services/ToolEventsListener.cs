/*
 * Routes the outcome of a tool application by the tool's type and keeps no state of its own. An
 * explosive box is passed to the menu with its cell, while the pickaxe, drill and TNT each add one
 * to their own city counter. ToolsSystem hands this one listener to each controller it creates.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>After every application: a bomb's blast is played on the mine screen; a spent tool counts in the city's statistics.</summary>
public sealed class ToolEventsListener(IMineStatistics statistics, IMineMenu menu)
{
    public void OnToolApplied(IToolController tool, int row, int column)
    {
        switch (tool.ToolType)
        {
            case eToolType.EXPLOSIVE_BOX:
                // Only this case needs the cell, and it adds nothing to the statistics.
                menu.OnExplosiveBoxApplied(row, column);
                break;
            case eToolType.PICKAXE:
                statistics.Add(MineStatisticsConstants.MINE_PICKS_SPENT, 1, eStatisticType.City);
                break;
            case eToolType.DRILL:
                statistics.Add(MineStatisticsConstants.MINE_DRILLS_SPENT, 1, eStatisticType.City);
                break;
            case eToolType.TNT:
                statistics.Add(MineStatisticsConstants.MINE_TNT_SPENT, 1, eStatisticType.City);
                break;
            default:
                // A type without a case is logged rather than thrown, so the caller carries on.
                FrameworkLog.Error(string.Format("Unhandled tool type = {0}", tool.ToolType));
                break;
        }
    }
}
