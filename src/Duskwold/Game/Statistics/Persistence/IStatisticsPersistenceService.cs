using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Game.Statistics.Persistence;

/// <summary>How the save document reads and restores the statistics of one scope.</summary>
public interface IStatisticsPersistenceService
{
    StatisticsSaveModel Save(eStatisticType scope);

    /// <summary>The scope's counters as they stand, for a text written at once; never kept.</summary>
    StatisticsSaveModel Current(eStatisticType scope);

    void Load(StatisticsSaveModel? saveModel, eStatisticType scope);
}
