/*
 * Passes the mine's integer counters through to the shared statistics service and its refresh
 * requests to the quest service, keeping no state of its own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Game.Statistics.Services;

/// <summary>The mine's counters, kept by the game's statistics, and the quests that read them.</summary>
public sealed class MineStatistics : IMineStatistics
{
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IUpdateQuestsGameService _quests = null!;

    /// <summary>
    /// Neither this nor Set calls RefreshQuests, so the caller decides when to refresh, for
    /// instance once after several writes.
    /// </summary>
    public void Add(string id, int value, eStatisticType scope) => _statistics.AddInt(id, value, scope);

    public void Set(string id, int value, eStatisticType scope) => _statistics.SetInt(id, value, scope);

    public int Get(string id, eStatisticType scope) => _statistics.GetInt(id, scope);

    public void RefreshQuests() => _quests.RefreshQuests();
}
