/*
 * Passes save and load calls on to the statistics service and holds no counters itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Statistics.Persistence;

/// <summary>Hands the save pipeline the counters of one scope.</summary>
public sealed class StatisticsPersistenceService : IStatisticsPersistenceService
{
    [Inject] private IStatisticsService _statistics = null!;

    public StatisticsSaveModel Save(eStatisticType scope) => _statistics.Save(scope);

    public StatisticsSaveModel Current(eStatisticType scope) => _statistics.Current(scope);

    /// <summary>
    /// Merges into the counters already there: saved zeros are skipped, and keys absent from the
    /// record keep their value.
    /// </summary>
    public void Load(StatisticsSaveModel? saveModel, eStatisticType scope) => _statistics.Load(saveModel, scope);
}
