using Duskwold.Engine;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>
/// Reads and raises the server's statistics rows in place (the change is the dynamic model's, sent nowhere). A
/// statistic the server never created is an error of the server's data, not of the caller: it is logged and the
/// call does nothing, so one missing row cannot break the action that counted it.
/// </summary>
public sealed class StatisticsSystem(IGameDynamicModel dynamicModel, Log log) : IStatisticsProvider
{
    public void AddProgress(string statisticId, int amount)
    {
        if (dynamicModel.GetStatistic(statisticId) is not { } row)
        {
            log.Error("#Statistics# No statistic found with id " + statisticId + ". Make sure it's being created by the server and loaded in the game dynamic model during login/register.");
            return;
        }
        row.int_value += Math.Max(amount, 0);
    }

    public int GetProgressValue(string statisticId, int defaultValue) => dynamicModel.GetStatistic(statisticId)?.GetIntValue() ?? defaultValue;

    public string GetProgressValueAsString(string statisticId, string defaultValue) => GetProgressMessage(statisticId, defaultValue);

    public string GetProgressMessage(string statisticId, string defaultValue) => dynamicModel.GetStatistic(statisticId)?.GetStringValue() ?? defaultValue;
}
